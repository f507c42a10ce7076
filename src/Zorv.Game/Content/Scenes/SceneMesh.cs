using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>One merged piece of a scene's static geometry: the lit or the glowing solids of one square of the
/// ground (or of the solids too wide for one), standing up from the floor or lying on it.</summary>
sealed record SceneMesh(string Name, bool Glows, bool Ground, Mesh Mesh);
