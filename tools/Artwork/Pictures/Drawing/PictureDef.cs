using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Drawing;

/// <summary>One page of the book as data: its id, what it shows, its palette, its scene and its vehicles.</summary>
public sealed record PictureDef(string Id, string Shows, Palette Palette, Roles Roles, Meadow Meadow, params TankDesign[] Vehicles)
{
    public PictureDef(string id, string shows, string palette, Func<Roles, Roles> roles, Meadow meadow, params TankDesign[] vehicles)
        : this(id, shows, new Palette(palette), roles(Roles.From(new Palette(palette))), meadow, vehicles)
    {
    }

    public Sketch Build()
    {
        var sketch = new Sketch();
        Scenery.Back(sketch, Meadow, Roles);
        foreach (var vehicle in Vehicles) Tank.Draw(sketch, vehicle, Roles);
        Scenery.Front(sketch, Meadow, Roles);
        return sketch;
    }
}
