/*
 * Gathers the name of whatever each contact brings, in order and with repeats, before it runs an
 * optional reaction, which lets a test act in mid-contact.
 */
namespace Pombix.Engine.Tests;

/// <summary>A circle that notes the names of what it touches.</summary>
internal sealed class TestBall : Component, IContactListener
{
    public List<string> Touched { get; } = [];

    public Action<Contact>? Reaction { get; set; }

    public Body Body => SceneObject.Require<Body>();

    public CircleCollider Collider => SceneObject.Require<CircleCollider>();

    public Vector2 Place => Transform.LocalPosition;

    public void OnContact(Contact contact)
    {
        Touched.Add(contact.Other.Name);
        Reaction?.Invoke(contact);
    }
}
