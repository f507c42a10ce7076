namespace Zorv.Game.MenuUi;

/// <summary>Turns the model on a stand slowly and steadily, on real time (menus may stand over a stopped clock).</summary>
public sealed class ModelSpin : Component
{
    public float DegreesPerSecond = 40f;
    ModelStage? _stage;

    protected override void Start() => _stage = GetComponent<ModelStage>();

    protected override void Update()
    {
        if (_stage is { Visible: true }) _stage.Turntable.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Time.UnscaledDeltaTime * MathF.PI / 180f);
    }
}
