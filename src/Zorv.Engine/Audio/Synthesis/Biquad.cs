/*
 * Filters a signal one sample at a time from the last two inputs and outputs. Set replaces only
 * the coefficients and keeps that history, so Signal.RunFilter can move the corner mid-signal
 * without restarting the filter.
 */
namespace Zorv.Engine.Synthesis;

/// <summary>A second-order filter section (the usual cookbook low-, high- and band-pass shapes).</summary>
public struct Biquad
{
    float _b0, _b1, _b2, _a1, _a2;
    float _x1, _x2, _y1, _y2;

    public void Set(FilterKind kind, float hz, float q, int sampleRate)
    {
        // The corner stays below half the sample rate, where the formulas break down: at 44100 Hz,
        // 30000 becomes 19845.
        float w = 2f * MathF.PI * Math.Clamp(hz, 10f, sampleRate * 0.45f) / sampleRate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        float a0 = 1f + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                _b1 = (1f - cos) / a0;
                _b0 = _b2 = _b1 * 0.5f;
                break;
            case FilterKind.HighPass:
                _b1 = -(1f + cos) / a0;
                _b0 = _b2 = -_b1 * 0.5f;
                break;
            default:
                // Band-pass with 0 dB at the centre, so formant banks keep their balance.
                _b0 = alpha / a0;
                _b1 = 0f;
                _b2 = -_b0;
                break;
        }
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
