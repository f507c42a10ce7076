namespace Zorv.Game.Content.Pictures;

/// <summary>The colour families of painted lettering: what the words are for decides their colour.</summary>
public enum LetteringTone
{
    /// <summary>Main actions and good news: warm yellow to orange.</summary>
    Gold,
    /// <summary>Labels over coloured buttons: white with a navy edge.</summary>
    White,
    /// <summary>Defeat and warnings.</summary>
    Red,
    /// <summary>Claims and confirmations.</summary>
    Green,
    /// <summary>Second actions.</summary>
    Blue,
}
