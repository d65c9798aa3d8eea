namespace Vantor.Platformer.Character;

/// <summary>The names that data assets use to ask any character for its animations, attachments and modules.</summary>
public sealed class CharacterMappingScheme : DataAsset
{
    public List<AnimationMapping> animations = [];
    public List<AnimationAttachment> animationAttachments = [];
    public List<Module> modules = [];

    /// <summary>Hashes every name, so that a scheme loaded from its names answers with the hashes data stores.</summary>
    protected override void OnLoad()
    {
        animations.ForEach(mapping => mapping.EsureHash());
        animationAttachments.ForEach(mapping => mapping.EsureHash());
        modules.ForEach(mapping => mapping.EsureHash());
    }

    /// <summary>A name and its stable hash, which designer data stores in place of the name.</summary>
    [Serializable]
    public abstract class Mapping
    {
        public string name = "";

        [Stored]
        private int _hash;

        public int Hash => _hash;

        /// <summary>The hash must be the one stored data was made with: <see cref="StateHash.Of"/>.</summary>
        public void EsureHash() => _hash = StateHash.Of(name);

        public override string ToString() => name;
    }

    /// <summary>A named animation cut into sections.</summary>
    [Serializable]
    public sealed class AnimationMapping : Mapping
    {
        public List<string> sectionNames = [];
    }

    [Serializable]
    public sealed class AnimationAttachment : Mapping;

    [Serializable]
    public sealed class Module : Mapping;
}
