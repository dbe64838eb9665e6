using System;
using System.Collections.Generic;
using Content.Stages;
using Game.Core;

namespace Content.Scenes
{
    /// <summary>One scene of the build: its name and the builder that fills it.</summary>
    public readonly record struct BuildScene(string Name, Action<Scene> Build);

    /// <summary>
    /// The build list: the one table of scenes, in build order, that the engine loads by index. Stage scenes
    /// follow the main scene and are played in the order they stand here; each stage kind builds its scenes in a
    /// file of its own. The first five names must sit at the indices the game knows them by (<see cref="SceneIndex"/>).
    /// </summary>
    public static class GameScenes
    {
        public static readonly IReadOnlyList<BuildScene> Table = new BuildScene[]
        {
            new("Startup", StartupScene.Build),
            new("MainUI", MainUIScene.Build),
            new("Main", MainScene.Build),
            new("Stage01", _ => SniperStage.Build(0)),
            new("Stage02", _ => SniperStage.Build(1)),
            new("Challenge", _ => ChallengeStage.Build()),
            new("Stage04", _ => SniperStage.Build(2)),
            new("TrackOval", _ => TrackStage.Build(0)),
            new("Beads01", _ => BeadStage.Build(0)),
            new("Run01", _ => RunnerStage.Build(0)),
            new("Drag01", _ => DragStage.Build()),
            new("Balls01", _ => BallStage.Build(0)),
            new("Bucket01", _ => BucketStage.Build(0)),
            new("RoadBlock", _ => RoadStage.Build(0)),
            new("MissileOpen", _ => MissileStage.Build(0)),
            new("Beads02", _ => BeadStage.Build(1)),
            new("TrackFigureEight", _ => TrackStage.Build(1)),
            new("Balls02", _ => BallStage.Build(1)),
            new("SlotParking", _ => SlotStage.Build()),
            new("Bucket02", _ => BucketStage.Build(1)),
            new("Run02", _ => RunnerStage.Build(1)),
            new("MissileCover", _ => MissileStage.Build(1)),
            new("Beads03", _ => BeadStage.Build(2)),
            new("RoadStep", _ => RoadStage.Build(1)),
            new("SniperRivals", _ => RivalsSniperStage.Build()),
            new("TrackTwoQueues", _ => TrackStage.Build(2)),
            new("Balls03", _ => BallStage.Build(2)),
            new("Bucket03", _ => BucketStage.Build(2)),
            new("MissileCrowd", _ => MissileStage.Build(2)),
        };

        /// <summary>Scenes from the first stage to the end of the list: the stages before they repeat.</summary>
        public static int StageCount => Table.Count - (int)SceneIndex.Stage;

        /// <summary>The build index of the named scene, −1 when the list has none.</summary>
        public static int IndexOf(string name)
        {
            for (int i = 0; i < Table.Count; i++)
                if (Table[i].Name == name) return i;
            return -1;
        }

        public static void Register()
        {
            CheckKnownIndices();
            for (int i = 0; i < Table.Count; i++) SceneManager.RegisterBuildScene(i, Table[i].Name, StagePrizes.With(i, Table[i].Build));
        }

        /// <summary>A reordered table that moved a scene the game loads by number would load the wrong scene.</summary>
        static void CheckKnownIndices()
        {
            foreach (SceneIndex known in new[] { SceneIndex.Startup, SceneIndex.MainUI, SceneIndex.Main, SceneIndex.Challenge })
            {
                int at = IndexOf(known.ToString());
                if (at != (int)known)
                    throw new InvalidOperationException($"The build list has \"{known}\" at {at}; the game loads it as build index {(int)known}.");
            }
            if (Table.Count <= (int)SceneIndex.Stage)
                throw new InvalidOperationException("The build list has no stage scene at build index " + (int)SceneIndex.Stage + ".");
        }
    }
}
