namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the reward window.</summary>
public sealed class RewardArgs
{
    /// <summary>0 coins, 1 diamonds, 2 a weapon.</summary>
    public int RewardType;
    /// <summary>The amount, a boxed decimal.</summary>
    public object? num;
    /// <summary>The amount paid after a rewarded advert, a boxed decimal.</summary>
    public object? doubleNum;
    /// <summary>Weapon ID (type 2 only).</summary>
    public string gunNum = "";
    /// <summary>Weapon name (type 2 only).</summary>
    public string gunName = "";
    /// <summary>Runs when the window is done; may be empty.</summary>
    public Action<object?>? CompleteAction;
}
