namespace Pictures.Parts.Vehicle;

/// <summary>What sits on the hull: a turning turret, a fixed casemate, or an open fighting compartment.</summary>
public enum Top { Turret, Casemate, Open }
