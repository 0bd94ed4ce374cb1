/*
 * Offers a choice of two modes; an unset value is Force.
 */
namespace DeepDelve.Platform.Physics;

public enum ForceMode2D { Force, Impulse }
