namespace Zorv.Bot.Play;

/// <summary>An enemy the bot sees this moment: the points it may aim at, on the window and in the world.</summary>
internal readonly record struct SeenEnemy(GameObject Enemy, Vector2 Head, Vector2 Chest, Vector3 WorldHead, Vector3 WorldChest, float Distance);
