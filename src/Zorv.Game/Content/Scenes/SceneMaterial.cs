using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// A named colour of a scene's palette; solids refer to it by name and are merged per material. A glowing
/// material ignores the light (lamps, lit windows).
/// </summary>
public sealed record SceneMaterial(string Name, Rgba Color, bool Glows, int Line);
