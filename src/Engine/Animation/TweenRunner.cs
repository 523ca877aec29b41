namespace CrateConvoy.Engine.Animation; internal sealed class TweenRunner { public void Advance() { } }
