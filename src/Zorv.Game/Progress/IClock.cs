namespace Zorv.Game.Progress;

/// <summary>The wall clock the progress models read: day changes, offline time and cool-downs.</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}
