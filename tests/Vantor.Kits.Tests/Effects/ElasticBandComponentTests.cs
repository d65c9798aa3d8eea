/*
 * Checks how an elastic band holds its ends, snaps, closes into a ring and hands its data to its
 * graphics. The constructor puts the anchor and the band's object at the same point, so a test
 * stretches the band by moving _band.Transform and then stepping. Masses are read from Data as 2D
 * points and bones from the graphics' skin as 3D transforms, and the two must agree.
 */
using Vantor.Effects;

namespace Vantor.Kits.Tests;

public sealed class ElasticBandComponentTests : EngineTest
{
    private readonly Transform _anchor;
    private readonly ElasticBand _band;

    public ElasticBandComponentTests()
    {
        _anchor = Scene.Spawn("anchor").Transform;
        _anchor.Position = new Vector3(-3, 1, 0);
        var holder = Scene.Spawn("band");
        holder.Transform.Position = new Vector3(-3, 1, 0);
        _band = holder.Add<ElasticBand>(band =>
        {
            band.AnchorPoint = _anchor;
            // Nine springs join ten masses, which is why ten bones are expected later.
            band.setting.numberOfSpring = 9;
        });
        _band.Graphics!.Skin.Width = 0.2f;
    }

    [Fact]
    public void TheBandHoldsItsAnchorAndFollowsItsObject()
    {
        _band.Transform.Position = new Vector3(2, 1, 0);
        Run(1);

        Assert.Equal(new Vector2(-3, 1), _band.Data!.StartPoint);
        Assert.Equal(new Vector2(2, 1), _band.Data.EndPoint);
        Assert.Equal(10, _band.Graphics!.Skin.ControlTransforms.Length);
        // The last bone sits on the anchor, although the anchor is the start point in the data.
        Assert.Equal(new Vector3(-3, 1, 0), _band.Graphics.Skin.ControlTransforms[^1].Position);
        Assert.All(_band.Data.Points, p => Assert.True(float.IsFinite(p.X + p.Y)));
    }

    [Fact]
    public void ASnapToTheAnchorHoldsEveryMassAndBoneThereForTenFramesThenLetsGo()
    {
        _band.Transform.Position = new Vector3(2, 1, 0);
        Run(0.5f);
        _band.isSnapToAnchor = true;
        _band.isSnapTriggered = true;

        var snapped = 0;
        while (_band.isSnapTriggered)
        {
            Step();
            snapped++;
            Assert.All(_band.Data!.Points, p => Assert.Equal(new Vector2(-3, 1), p));
            Assert.All(_band.Graphics!.Skin.ControlTransforms, b => Assert.Equal(new Vector3(-3, 1, 0), b.Position));
        }
        Step();

        Assert.Equal(10, snapped);
        Assert.Equal(0, _band.SnapProgress);
        Assert.Equal(new Vector2(2, 1), _band.Data!.EndPoint);
    }

    [Fact]
    public void ARingClosesItsStripWithoutATwist()
    {
        (_band.setting.type, _band.setting.width, _band.setting.gravityScale) = (ElasticBand.DataType.Circlar, 2, 0);
        Step();
        // Hung from the band's object by mass 0, as a hoop hangs from its holder.
        var masses = _band.Data!.Masses;
        for (var i = 0; i < masses.Length; i++)
        {
            var angle = 2 * MathF.PI * i / masses.Length;
            // A circle of radius 0.5 hanging from the holder: mass 0 stays at (-3, 1), and half a
            // turn round lies (-3, 0).
            masses[i].center = new Vector2(-3, 1) + new Vector2(MathF.Sin(angle), MathF.Cos(angle) - 1) / 2;
        }
        Step(3);

        var bones = _band.Graphics!.Skin.ControlTransforms;
        // A ring has one bone more than it has masses, as the last bone comes back to the place of
        // the first.
        Assert.Equal(_band.Data!.Masses.Length + 1, bones.Length);
        Assert.Equal(bones[0].Position, bones[^1].Position);
        // The closing piece runs from the last mass to mass 0 the way the pieces before it run.
        var closing = ElasticBandGraphics.GetDirection(bones[^2].Position, bones[^1].Position);
        // A strip that flipped at the seam would have a bone's Up against the closing piece, and
        // so a negative product.
        Assert.True(Vector3.Dot(bones[^2].Up, closing) > 0.5f);
        Assert.True(Vector3.Dot(bones[^1].Up, closing) > 0.5f);
    }

    [Fact]
    public void NewDataReachesTheGraphics()
    {
        var data = new CircularElasticBandData(Vector3.Zero, _band.setting);

        _band.Data = data;

        // No step has run since the assignment, so the setter itself must pass the data on.
        Assert.Same(data, _band.Graphics!.Data);
    }
}
