namespace Zorv.Engine.UI;

/// <summary>Fades a whole subtree and switches its input off: alpha multiplies every graphic below it.</summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons and other controls below ignore the pointer (they still block it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the subtree is invisible to hit testing; touches go to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
