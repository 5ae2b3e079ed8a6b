namespace Hauler.Engine.Physics;

/// <summary>
/// Collision and trigger hooks of a component. The physics world calls them on every running component that
/// has them, on the collider's object and on its rigid body's object; a component writes only those it needs.
/// </summary>
public interface ICollisionHooks
{
    /// <summary>Runs once when a contact with another collider starts.</summary>
    void OnCollisionEntered(Collision collision) { }

    /// <summary>Runs after every physics step while a contact lasts.</summary>
    void OnCollisionStay(Collision collision) { }

    /// <summary>Runs once when a collider enters a trigger volume (on both objects).</summary>
    void OnTriggerEntered(Collider other) { }
}
