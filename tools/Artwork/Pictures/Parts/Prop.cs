using Pictures.Drawing;

namespace Pictures.Parts;

/// <summary>One setting element of a scene (a house, a bridge, a rainbow), drawn with the scene's roles.</summary>
public delegate void Prop(Sketch s, Roles r);
