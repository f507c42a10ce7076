/*
 * Holds the humanoid rig's bone names as compile-time constants, so code that uses them agrees on
 * one spelling; paired limbs differ only in their _L or _R ending.
 */
namespace Zorv.Game.Content.Rigs;

/// <summary>The bone names of the humanoid rig; the head keeps the name hit tests look for.</summary>
public static class HumanoidBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    /// <summary>
    /// Breaks the plain naming of the other bones; changing it would stop hit tests that search for
    /// this text.
    /// </summary>
    public const string Head = "Bip001 Head";
    public const string UpperArmL = "UpperArm_L";
    public const string LowerArmL = "LowerArm_L";
    public const string HandL = "Hand_L";
    public const string UpperArmR = "UpperArm_R";
    public const string LowerArmR = "LowerArm_R";
    public const string HandR = "Hand_R";
    public const string UpperLegL = "UpperLeg_L";
    public const string LowerLegL = "LowerLeg_L";
    public const string FootL = "Foot_L";
    public const string UpperLegR = "UpperLeg_R";
    public const string LowerLegR = "LowerLeg_R";
    public const string FootR = "Foot_R";
}
