namespace CrateConvoy.Playtest.Screens;

/// <summary>
/// Marks a static method that takes a <see cref="GameDriver"/> with a fresh game, brings it into some state and takes
/// shots of it. The <c>screens</c> verb runs them all.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ScreenAttribute : Attribute;
