using System;
using Content.Characters;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Pelgravine.Standard;

namespace Game.Tests.Characters
{
    /// <summary>
    /// Play worlds for contestants: a stage, a play canvas for the death alerts, the contestants' templates and
    /// a names manager with small lists, and hosts put together from bare objects or copied from the templates.
    /// </summary>
    public abstract class HostTest : CharacterTest
    {
        protected StageBehaviour m_stage;
        protected CanvasBehaviour m_canvas;

        protected const string Countries = "Germany\nFrance\nJapan\nChad";
        protected const string Frequent = "Germany\nFrance";

        /// <summary>Opens the world with what <paramref name="build"/> adds and runs one frame; the stage waits for play.</summary>
        protected void OpenHosts(Action build, bool camera = true)
        {
            OpenPlay(() =>
            {
                HostContent.Register();
                Names(Countries, Frequent, "Ann\nBob\nCid", "Dee\nEve");
                m_stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();
                var canvas = new GameObject("PlayCanvas", typeof(RectTransform));
                canvas.AddComponent<Canvas>();
                m_canvas = canvas.AddComponent<CanvasBehaviour>();
                build();
            }, camera);
            PlayBehaviourBase.This.uiCanvas = m_canvas;
        }

        /// <summary>A names manager reading these texts, with a flag for every country of the full list and one for "United States".</summary>
        protected static IoGameManager Names(string countries, string frequent, string make, string generated)
        {
            var manager = new GameObject("IoGameManager").AddComponent<IoGameManager>();
            manager.CountryNamesFile = new TextAsset(countries);
            manager.CountryNamesHighFile = new TextAsset(frequent);
            manager.EnglishNamesMakeFile = new TextAsset(make);
            manager.EnglishNamesGeneratedFile = new TextAsset(generated);
            var atlas = new SpriteAtlas("Flags");
            foreach (string country in countries.Split('\n')) atlas.Add(Flag(country));
            atlas.Add(Flag("United States"));
            manager.flagAtlas = atlas;
            return manager;
        }

        protected static Sprite Flag(string name)
        {
            var sprite = Sprite.Create(new Texture2D(6, 4));
            sprite.name = name;
            return sprite;
        }

        /// <summary>A bare host of type <typeparamref name="T"/> at <paramref name="at"/>: no figure, no panel, no shield.</summary>
        protected static T Bare<T>(string name, Vector3 at) where T : HostBehaviour
        {
            var go = new GameObject(name);
            go.transform.position = at;
            return go.AddComponent<T>();
        }

        /// <summary>A copy of a contestant template at <paramref name="at"/>.</summary>
        protected static T FromTemplate<T>(string path, Vector3 at) where T : HostBehaviour
        {
            var template = Resources.Load<GameObject>(path);
            return Engine.Object.Instantiate(template, at, Quaternion.identity).GetComponent<T>();
        }

        /// <summary>Death alerts on the play canvas that are still there.</summary>
        protected int Alerts()
        {
            int n = 0;
            foreach (Transform child in m_canvas.transform)
                if (child != null && child.name.StartsWith("DeathAlert", StringComparison.Ordinal)) n++;
            return n;
        }

        protected Transform Alert()
        {
            foreach (Transform child in m_canvas.transform)
                if (child != null && child.name.StartsWith("DeathAlert", StringComparison.Ordinal)) return child;
            return null;
        }
    }
}
