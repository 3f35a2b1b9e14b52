/*
 * Selects the mark Fittings.Emblem fills; None matches no case there.
 */
namespace Pictures.Parts.Vehicle;

public enum EmblemKind { None, Star, Ring, Diamond }
