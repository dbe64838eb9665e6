using System;
using Game.Core;

namespace Content.Stages
{
    /// <summary>
    /// Each stage's prize, the base amount the finish view's bar multiplies: set on the stage component of every
    /// stage scene from the scene's place in the build list, so stages added later get theirs too.
    /// </summary>
    public static class StagePrizes
    {
        public const int First = 100;
        public const int Step = 20;

        /// <summary>The prize of the stage scene at <paramref name="buildIndex"/>; 0 for the scenes before the stages.</summary>
        public static int Of(int buildIndex)
        {
            int place = buildIndex - (int)SceneIndex.Stage;
            return place < 0 ? 0 : First + Step * place;
        }

        /// <summary>The scene builder followed by setting the prize on the stage components it made.</summary>
        public static Action<Scene> With(int buildIndex, Action<Scene> build)
        {
            int prize = Of(buildIndex);
            if (prize <= 0) return build;
            return scene =>
            {
                build(scene);
                foreach (var root in scene.GetRootGameObjects())
                    foreach (var stage in root.GetComponentsInChildren<GenericStageBehaviour>(true))
                        stage.nScore = prize;
            };
        }
    }
}
