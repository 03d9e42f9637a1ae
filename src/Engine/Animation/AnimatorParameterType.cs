/*
 * Lists the parameter kinds, whose values Animator stores as floats.
 */
namespace Engine.Animation;

public enum AnimatorParameterType { Bool, Float, Int, Trigger }
