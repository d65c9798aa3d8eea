namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class RunnerCameraComponent
{
    public sealed partial class Data
    {
        /// <summary>The update routine's handle.</summary>
        public struct UpdateRoutines
        {
            private RoutineManager.Routine _update;

            /// <summary>Starts the routine unless one is running.</summary>
            public void EnsureStart(Data data)
            {
                if (_update.IsFinished)
                    _update = data.StartRoutine();
            }

            public void Stop() => _update.Stop();
        }

        /// <summary>The followed runner; it is ready once it first runs.</summary>
        public struct Target
        {
            private RoadCameraComponent.IRunner? _character;
            private bool _isReady;

            public readonly bool HasCharacter => _character is not null;

            public readonly Vector3 Velocity => _character?.Velocity ?? Vector3.Zero;

            public void SetCharacter(RoadCameraComponent.IRunner? character)
            {
                if (ReferenceEquals(character, _character))
                    return;
                _character = character;
                _isReady = false;
            }

            /// <summary>
            /// The runner's pose; the first time it runs, the camera keeps where the designer put it relative to it.
            /// </summary>
            public bool TryGetTargetPose(Data data, out Pose pose)
            {
                pose = default;
                if (!_isReady)
                {
                    if (_character is not { IsRunning: true })
                        return false;
                    _isReady = true;
                    data.FollowOffset = data.OldPose.GetInverseTransformedBy(GetTargetPose(data));
                    data._camera?.Transform.SetPositionAndRotation(data.OldPose.Position, data.OldPose.Rotation);
                }
                pose = GetTargetPose(data);
                return true;
            }

            /// <summary>The runner's anchor, shifted by shares of its side and up offsets along its own axes.</summary>
            public readonly Pose GetTargetPose(Data data)
            {
                var runner = _character!;
                var anchor = runner.AnchorPose;
                var position =
                    anchor.Position
                    + anchor.Rotation * Vector3.Right * (runner.SideOffset * data.sideMoveRate)
                    + anchor.Rotation * Vector3.Up * (runner.UpOffset * data.upMoveRate);
                return anchor with { Position = position };
            }
        }
    }
}
