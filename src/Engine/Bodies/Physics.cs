namespace CrateConvoy.Engine.Bodies; public sealed class Collider : Component; public sealed class Physics { internal void Step() { } }
