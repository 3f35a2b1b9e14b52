namespace TankColoring.Windows;

/// <summary>What the OK answer of a message does, shown by its icon and caption: a plain OK, clearing the picture, leaving the book.</summary>
public enum E_MessageAction
{
    Ok = 0,
    Clear = 1,
    Leave = 2,
}
