namespace Zorv.Engine.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    /// <summary>A pulse whose high part is the duty share of each period (0.5: a square).</summary>
    Pulse,
}
