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
    public void NewDataReachesTheGraphics()
    {
        var data = new CircularElasticBandData(Vector3.Zero, _band.setting);

        _band.Data = data;

        Assert.Same(data, _band.Graphics!.Data);
    }
}
