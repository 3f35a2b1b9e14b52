/*
 * Picks the outline in Turret.Body, whose fallback arm draws Round.
 */
namespace Pictures.Parts.Vehicle;

public enum TurretShape { Round, Angular, Dome, Box }
