namespace Zorv.Game.Content.Rigs;

/// <summary>What a humanoid wears on its head: the first outline that tells the kinds apart.</summary>
public enum Headgear
{
    /// <summary>A round combat helmet with a coloured band.</summary>
    Helmet,
    /// <summary>A wide-brimmed hat with goggles on the crown.</summary>
    Boonie,
    /// <summary>A black hood with an eye slot.</summary>
    Balaclava,
    /// <summary>A flat-topped helmet with ear guards.</summary>
    FlatHelmet,
    /// <summary>A large riot helmet with a bright visor.</summary>
    RiotHelmet,
    /// <summary>A white cap with a red cross.</summary>
    MedicCap,
    /// <summary>A beret pulled down to one side.</summary>
    Beret,
    /// <summary>Short hair and a headset.</summary>
    Hair,
}
