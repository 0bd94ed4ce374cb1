/*
 * Selects a material's shading; a Material built without one gets Normal.
 */
namespace DeepDelve.Platform.Rendering;

public enum MaterialLook { Normal, Glow }
