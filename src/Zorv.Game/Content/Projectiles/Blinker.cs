namespace Zorv.Game.Content.Projectiles;

/// <summary>Flashes a warning light on and off on game time, starting lit at each activation.</summary>
public sealed class Blinker : Component
{
    float _elapsed;

    public GameObject Light { get; set; } = null!;
    public float Period { get; set; } = 0.25f;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Light.SetActive(true);
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        bool lit = _elapsed % Period < Period * 0.5f;
        if (Light.ActiveSelf != lit) Light.SetActive(lit);
    }
}
