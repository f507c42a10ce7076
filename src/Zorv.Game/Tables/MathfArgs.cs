/*
 * Carries the inputs of MathModel's formulas; a slot's role varies by formula, arg3 being Math1's
 * addend but Math3's log base.
 */
namespace Zorv.Game.Tables;

/// <summary>The four parameters of one formula cell.</summary>
public sealed class MathfArgs
{
    public float arg1;
    public float arg2;
    public float arg3;
    public float arg4;

    public void Init(float arg1, float arg2, float arg3, float arg4)
    {
        this.arg1 = arg1;
        this.arg2 = arg2;
        this.arg3 = arg3;
        this.arg4 = arg4;
    }
}
