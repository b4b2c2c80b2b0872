namespace Pombix.Engine;

/// <summary>A component that hears of each contact that the collider of its object begins.</summary>
public interface IContactListener
{
    /// <summary>Runs after the step, so it may move, deactivate or destroy either object.</summary>
    void OnContact(Contact contact);
}
