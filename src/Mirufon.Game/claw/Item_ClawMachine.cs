using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>Marks a ball as something the prize chute counts.</summary>
public sealed class Item_ClawMachine : Component
{
    public int value = 1;
}
