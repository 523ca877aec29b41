// The game is one closely knit assembly whose class names are unique, so its folders see each other.
global using CrateConvoy.Game.Framework;
global using CrateConvoy.Game.Framework.Events;
global using CrateConvoy.Game.Framework.Helpers;
global using CrateConvoy.Game.Framework.Pools;
global using CrateConvoy.Game.Framework.Timing;
global using CrateConvoy.Game.Framework.Dormant;
global using CrateConvoy.Game.Framework.Effects;
global using CrateConvoy.Game.Framework.Panels;
global using CrateConvoy.Game.Framework.Widgets;
