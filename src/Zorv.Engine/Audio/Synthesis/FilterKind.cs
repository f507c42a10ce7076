/*
 * Selects the coefficient formulas in Biquad.Set, where BandPass is the default branch.
 */
namespace Zorv.Engine.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
