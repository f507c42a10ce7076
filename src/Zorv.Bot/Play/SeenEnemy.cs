namespace Zorv.Bot.Play;

/// <summary>
/// An enemy the bot sees this moment: the points it may aim at, on the window and in the world, and which of
/// them it has a clear line to (an enemy crouching behind cover shows only its head).
/// </summary>
internal readonly record struct SeenEnemy(GameObject Enemy, Vector2 Head, Vector2 Chest, Vector3 WorldHead, Vector3 WorldChest, float Distance,
    bool HeadClear, bool ChestClear)
{
    /// <summary>The point to aim at: the one wanted when it is clear, otherwise the one that is.</summary>
    public Vector2 AimPoint(bool wantHead) => AimsAtHead(wantHead) ? Head : Chest;

    /// <summary>True when the aim goes at the head, by choice or because the chest is behind cover.</summary>
    public bool AimsAtHead(bool wantHead) => wantHead ? HeadClear : !ChestClear;
}
