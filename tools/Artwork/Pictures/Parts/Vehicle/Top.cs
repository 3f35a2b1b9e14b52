namespace Pictures.Parts.Vehicle;

/// <summary>What sits on the hull: a turning turret, a fixed casemate, an open fighting compartment or an open-topped turret.</summary>
public enum Top { Turret, Casemate, Open, OpenTurret }
