namespace Zorv.Engine.Synthesis;

/// <summary>Seeded white noise in [-1, 1]: the same seed gives the same sound every run.</summary>
public struct NoiseGenerator(uint seed)
{
    uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
