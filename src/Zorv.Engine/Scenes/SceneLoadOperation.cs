namespace Zorv.Engine;

/// <summary>
/// A background scene load. Progress runs to 0.9 while the scene is prepared and stays there until
/// <see cref="AllowSceneActivation"/> is set; the switch then happens at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float ReadyProgress = 0.9f;

    volatile float _prepareProgress;
    Task<object?>? _prepare;

    internal SceneLoadOperation(SceneDefinition definition, int buildIndex)
    {
        Definition = definition;
        BuildIndex = buildIndex;
    }

    public string SceneName => Definition.Name;
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : ReadyProgress * Math.Clamp(_prepareProgress, 0f, 1f);
    /// <summary>Runs once the new scene has been built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal SceneDefinition Definition { get; }
    internal int BuildIndex { get; }

    /// <summary>Starts the preparation on a worker thread; with <paramref name="waitForPreparation"/> the
    /// caller waits for it, so the load takes the same frames on every run.</summary>
    internal void Begin(bool waitForPreparation)
    {
        if (Definition.Prepare is null)
        {
            _prepareProgress = 1f;
            return;
        }
        var prepare = Definition.Prepare;
        _prepare = Task.Run(() =>
        {
            object? result = prepare(p => _prepareProgress = MathF.Min(p, 0.999f));
            _prepareProgress = 1f;
            return result;
        });
        // A failed preparation is not thrown here: it surfaces on activation, as it does without waiting.
        if (waitForPreparation) ((Task)_prepare).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
    }

    /// <summary>True when preparation is over and activation is allowed.</summary>
    internal bool ReadyToActivate => AllowSceneActivation && (_prepare is null || _prepare.IsCompleted);

    /// <summary>The preparation's result; a failure in it surfaces here, on the game thread.</summary>
    internal object? TakePrepared() => _prepare?.GetAwaiter().GetResult();

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
