using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>A named colour of a scene's palette; solids refer to it by name and are merged per material.</summary>
public sealed record SceneMaterial(string Name, Rgba Color, int Line);
