namespace Zorv.Game.Framework.Scenes;

/// <summary>Keeps its object alive across scene loads from the moment it is created.</summary>
public sealed class DontDestoryOnLoadSence : Component
{
    protected override void Awake() => GameObject.Root.DontDestroyOnLoad();
}
