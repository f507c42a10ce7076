namespace Zorv.Game.BattleUi;

/// <summary>An arrow round the screen centre toward where a hit came from; it hides after two seconds for reuse.</summary>
public sealed class HitArrow : Component
{
    const float Seconds = 2f;
    float _left;

    public void Show(float degrees)
    {
        GameObject.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        _left = Seconds;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) GameObject.SetActive(false);
    }
}
