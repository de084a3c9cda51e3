namespace Mirufon.Engine;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum BodyMotion
{
    /// <summary>Never moves by itself; follows its object by teleporting, so it pushes nothing.</summary>
    Static,

    /// <summary>Follows its object's world pose by velocity, so it pushes dynamic bodies out of its way.</summary>
    Kinematic,

    /// <summary>Moved by gravity, forces and contacts; the simulation owns its pose.</summary>
    Dynamic,
}
