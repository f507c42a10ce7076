namespace Zorv.Engine.Storage;

/// <summary>The native kind a value was stored as; kept beside the value so a kind mismatch reads as absent.</summary>
enum StoredKind
{
    Int = 0,
    Float = 1,
    Text = 2,
}
