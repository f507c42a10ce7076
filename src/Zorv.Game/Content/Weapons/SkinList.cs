namespace Zorv.Game.Content.Weapons;

/// <summary>The objects that together make one skin variant of a weapon model.</summary>
public sealed class SkinList
{
    public List<GameObject> m_SkinList { get; } = [];
}
