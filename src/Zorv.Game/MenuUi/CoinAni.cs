using Zorv.Engine.Tweens;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.MenuUi;

/// <summary>
/// A burst of coins (or diamonds): they spring out in a ring, wait, then home in on the top bar's icon on a
/// curve, each raising the arrival event that pulses the icon. The burst removes itself 2 s after the last
/// coin arrives, and after 50 s at most.
/// </summary>
public sealed class CoinAni : Component
{
    const float MaxLife = 50f, AfterLastArrival = 2f;
    const float Tau = MathF.PI * 2f;

    public Sprite? coin;
    public GameObject? target;
    public int num = 10;
    public float distance = 200f;
    public float offset = 10f;
    public float sanTimer = 0.3f;
    public float waitTime = 0.3f;
    /// <summary>Reference units a coin covers per second on its way home.</summary>
    public float speed = 2600f;
    public float size = 80f;
    public string audioName = "";
    public string eventName = UIEvents.MenuCoinsAni;
    public float distroyTime = MaxLife;

    readonly List<Flight> _flights = [];

    sealed class Flight
    {
        public required GameObject Node;
        public Vector3 Start;
        public float Angle, Wait, Progress, Length;
        public bool Arrived;
    }

    protected override void Start()
    {
        PlaySound("SpawnCoin");
        var random = Engine.Random;
        for (int i = 0; i < num; i++)
        {
            var image = Ui.Image(GameObject, "Coin" + i, Rgba.White);
            image.Sprite = coin;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.RectTransform.SizeDelta = new Vector2(size, size);
            var node = image.GameObject;
            node.LocalPosition = Vector3.Zero;
            float turn = i / (float)num * Tau;
            var ring = new Vector3(-MathF.Sin(turn), MathF.Cos(turn), 0f) * distance
                + new Vector3(random.Range(-offset, offset), random.Range(-offset, offset), 0f);
            Tween.LocalMoveTo(node, ring, sanTimer);
            // A coin curves towards the side it started on, by between 5 and 40 degrees.
            float bend = random.Range(5f, 40f);
            _flights.Add(new Flight { Node = node, Wait = waitTime, Angle = ring.X > 0f ? -bend : bend });
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        distroyTime -= dt;
        if (distroyTime < 0f)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        if (target is null) return;
        var home = target.RectTransform().WorldCenter;
        for (int i = 0; i < _flights.Count; i++)
        {
            var flight = _flights[i];
            if (flight.Arrived) continue;
            if (flight.Wait > 0f)
            {
                flight.Wait -= dt;
                if (flight.Wait > 0f) continue;
                flight.Start = flight.Node.Position;
                flight.Length = Math.Max(1f, Vector3.Distance(flight.Start, home) / Math.Max(1e-3f, GameObject.LossyScale.X));
            }
            flight.Progress = Math.Min(1f, flight.Progress + speed * dt / flight.Length);
            float t = flight.Progress;
            // Along the straight line, pushed sideways by the bend at mid-way.
            var along = home - flight.Start;
            var side = new Vector3(-along.Y, along.X, 0f) * (MathF.Tan(flight.Angle * MathF.PI / 180f) * 0.5f);
            flight.Node.Position = flight.Start + along * t + side * (4f * t * (1f - t));
            if (t < 1f) continue;
            flight.Arrived = true;
            flight.Node.SetActive(false);
            PlaySound(audioName);
            UIDispatcher.Instance.Dispatch(eventName);
            distroyTime = AfterLastArrival;
        }
    }

    static void PlaySound(string name) => UIBase.ClickSoundPlayer?.Invoke(name);
}
