namespace Hauler.Engine.Physics;

/// <summary>Something that takes part in every physics step from inside the engine (wheels, joints).</summary>
internal interface IStepParticipant
{
    /// <summary>After the transforms are synced, before the solver runs.</summary>
    void BeforeStep(float stepSeconds);

    /// <summary>At the start of each solver substep.</summary>
    void SubStep(float substepSeconds);

    /// <summary>After the solver, once poses are written back.</summary>
    void AfterStep(float stepSeconds);
}
