namespace Vantor.Engine;

/// <summary>Hears when a solid collider of its object, or of its body, touches another.</summary>
public interface ICollisionHandler3D
{
    void OnContactBegan(Contact3D contact) { }

    void OnContactLasted(Contact3D contact) { }

    void OnContactEnded(Contact3D contact) { }
}
