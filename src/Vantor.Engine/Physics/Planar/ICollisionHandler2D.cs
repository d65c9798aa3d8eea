namespace Vantor.Engine;

/// <summary>Hears when a solid collider of its object, or of its body, touches another.</summary>
public interface ICollisionHandler2D
{
    void OnContactBegan(Contact2D contact) { }

    void OnContactLasted(Contact2D contact) { }

    void OnContactEnded(Contact2D contact) { }
}
