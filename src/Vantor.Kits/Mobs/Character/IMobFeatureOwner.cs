namespace Vantor.MobSystem;

/// <summary>What a reward display over a mob shows.</summary>
public interface IMobFeatureOwner
{
    MobCharacter.Features ExtraFeatures { get; }

    bool HasMissingHealth { get; }
}
