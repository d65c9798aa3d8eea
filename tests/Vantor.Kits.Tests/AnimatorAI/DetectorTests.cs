/*
 * Exercises AIObjectDetector through a small subclass for Marker, checking which candidate it
 * picks, which it counts and when it switches itself off. The constructor sets up one AI with a
 * disabled detector, and Enter and Leave call the overlap handlers directly, so a test decides
 * exactly what the detector has been told. Read then steps the engine and asks for value 0, which
 * brings the choice up to date, and Choose returns that choice. Tests change a marker's fields
 * after it has entered to alter what the next refresh sees.
 */
using System.Diagnostics.CodeAnalysis;
using Vantor.AnimatorAI;

namespace Vantor.Kits.Tests.AnimatorAI;

public sealed class DetectorTests : EngineTest
{
    private readonly MarkerDetector _detector;

    public DetectorTests()
    {
        var ai = Scene.Spawn("AI").Add<StateAI>();
        _detector = ai.SceneObject.Add(new MarkerDetector { ai = ai, updateCooldown = 0 });
        // Starts off, so that a later check of Enabled proves that an entering candidate switched
        // it on.
        _detector.Enabled = false;
    }

    [Fact]
    public void TheHighestPriorityWinsThenTheNearestAndALoserDoesNotRaiseTheBar()
    {
        // With persistence on, the first choice would be held and the later, better candidate
        // could not replace it.
        _detector.chooseTargetPersistent = false;
        var near = Enter(1);
        Enter(3);
        Enter(2);
        Assert.Same(near, Choose());

        var far = Enter(9, priority: 1);
        Assert.Same(far, Choose());
        // Value 0 counts the losers too: three markers of priority 0 and one of priority 1 make 4.
        Assert.Equal(4, Read());
    }

    [Fact]
    public void APersistentChoiceHoldsWhileValidAndOtherwiseTheBestIsTakenAtEachRefresh()
    {
        var first = Enter(5);
        Assert.Same(first, Choose());
        var better = Enter(1, priority: 2);
        Assert.Same(first, Choose());

        _detector.chooseTargetPersistent = false;
        Assert.Same(better, Choose());

        _detector.chooseTargetPersistent = true;
        better.validity = AIObjectDetector<Marker>.Validity.Invalid;
        Step();
        // No GetValue call comes between the marker turning invalid and this one, so the held
        // choice has to give way without it.
        Assert.Same(first, _detector.ChooseTarget(out _)?.SceneObject.Get<Marker>());
        // An Invalid marker is dropped from the candidates, which leaves one of two; a
        // TemporariInvalid one is kept and only passed over.
        Assert.Equal(1, _detector.CandidateCount);
    }

    [Fact]
    public void ATemporarilyInvalidCandidateIsNeitherCountedNorChosenButComesBack()
    {
        var only = Enter(1);
        only.validity = AIObjectDetector<Marker>.Validity.TemporariInvalid;
        Assert.Null(Choose());
        Assert.Equal(0, Read());

        // The marker does not enter again, so it can only come back if it was kept while hidden.
        only.validity = AIObjectDetector<Marker>.Validity.Valid;
        Assert.Same(only, Choose());
        Assert.Equal(1, Read());
    }

    [Fact]
    public void WhenTheLastLeavesTheReadDisablesTheDetectorAndTheChoiceStaysUntilTheAISignals()
    {
        var only = Enter(1);
        Assert.True(_detector.Enabled);
        Assert.Same(only, Choose());

        Leave(only);
        Assert.Equal(0, _detector.GetValue(0));
        Assert.False(_detector.Enabled);
        Assert.NotNull(_detector.ChooseTarget(out _));

        // A signal of true clears the kept choice as well; until it comes, ChooseTarget still
        // returns the target that left.
        _detector.OnAIEnable(true);
        Assert.Null(_detector.ChooseTarget(out _));
    }

    [Fact]
    public void TriggersOtherLayersOtherTagsAndSecondEntriesAreNotCandidates()
    {
        _detector.layerMask = 1 << 3;
        _detector.targetTag = "Unit";
        var trigger = Enter(1, layer: 3, tag: "Unit");
        // Enter has already reported this collider, so it is flagged, taken out and reported
        // again; the second report is the one under test.
        trigger.Collider.IsTrigger = true;
        Leave(trigger);
        Handler.OnOverlapBegan(trigger.Collider);
        Enter(1, layer: 4, tag: "Unit");
        Enter(1, layer: 3, tag: "Prop");
        var good = Enter(1, layer: 3, tag: "Unit");
        Handler.OnOverlapBegan(good.Collider);
        Assert.Equal(1, _detector.CandidateCount);
    }

    [Fact]
    public void NoCandidateReachesTheNearestAboveTheirPriority()
    {
        _detector.minPriorityForNearest = 5;
        Enter(1, priority: 4);
        Read();
        Assert.Null(_detector.NearestObject);

        // The bound is inclusive: priority 4 fails against 5 but passes against 4.
        _detector.minPriorityForNearest = 4;
        Read();
        Assert.NotNull(_detector.NearestObject);
    }

    private ITriggerHandler3D Handler => _detector;

    private Marker Enter(float distance, int priority = 0, int layer = 0, string tag = "")
    {
        var candidate = Scene.Spawn($"Candidate at {distance}");
        candidate.Layer = layer;
        candidate.Tag = tag;
        candidate.Transform.Position = new Vector3(distance, 0, 0);
        var marker = candidate.Add(new Marker { priority = priority });
        marker.Collider = candidate.Add<SphereVolume>();
        Handler.OnOverlapBegan(marker.Collider);
        return marker;
    }

    private void Leave(Marker marker) => Handler.OnOverlapEnded(marker.Collider);

    /// <summary>Each physics step allows one refresh.</summary>
    private int Read()
    {
        Step();
        return (int)_detector.GetValue(0);
    }

    private Marker? Choose()
    {
        Read();
        return _detector.ChoosenObject;
    }

    public sealed class Marker : Component
    {
        public int priority;

        /// <summary>
        /// Enter leaves this unset, so a marker starts with the enum's zero value, which has to be
        /// one the detector accepts.
        /// </summary>
        [Transient]
        public AIObjectDetector<Marker>.Validity validity;

        [Transient]
        public Collider3D Collider { get; set; } = null!;
    }

    private sealed class MarkerDetector : AIObjectDetector<Marker>
    {
        protected override bool TryGetObject(Collider3D collider, [MaybeNullWhen(false)] out Marker t, out int priority)
        {
            t = collider.Get<Marker>();
            priority = t?.priority ?? 0;
            return t is not null;
        }

        protected override Validity IsValid(Marker t) => t.validity;

        protected override bool Equals(Marker? t1, Marker? t2) => t1 == t2;
    }
}
