/*
 * Asks output 0 for bodies at a physics step after Start, gathers their colliders into one shared
 * list and turns off collision for each pair in it. The list is static and is emptied after use,
 * so that the next component to run starts with none of these colliders.
 */
namespace Vantor.Core.Components;

/// <summary>Makes the colliders of the bodies that output 0 answers with ignore each other, once, at the first step.</summary>
public sealed class DisableCollision : ComponentDefinition<DisableCollision.Data>
{
    public static class Outputs
    {
        /// <summary>Asked for the bodies whose colliders stop touching each other.</summary>
        [Asks]
        public const int Bodies = 0;
    }

    private const int MaxCollidersPerBody = 32;

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        private static readonly PerRun<List<Collider2D>> Collected = new(() => []);

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            AtNextPhysicsStep(
                (_, completed) =>
                {
                    if (completed)
                        IgnoreEachOther();
                }
            );
        }

        private void IgnoreEachOther()
        {
            var colliders = Collected.Value;
            foreach (var answer in Ask(Outputs.Bodies))
            {
                // Answers that are not live bodies are skipped. The search covers child objects,
                // which may carry bodies of their own, so only colliders attached to this body are
                // kept.
                if (answer is Body2D body && body.IsAlive())
                    colliders.AddRange(
                        body.SceneObject.FindAllInChildren<Collider2D>()
                            .Where(c => c.Body == body)
                            .Take(MaxCollidersPerBody)
                    );
            }
            // Starting j after i visits each pair once: 3 colliders give (0,1), (0,2) and (1,2).
            // The work grows with the square of the count, so two bodies at the limit of 32 make
            // 2016 pairs.
            for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++)
                Physics2D.IgnoreCollision(colliders[i], colliders[j]);
            colliders.Clear();
        }
    }
}
