/*
 * Selects how a transition condition tests its float-stored parameter; taken transitions reset
 * only triggers.
 */
namespace Zorv.Engine.Animation;

public enum AnimatorParameterKind
{
    Trigger,
    Bool,
    Float,
}
