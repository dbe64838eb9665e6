using Engine;
using Object = Engine.Object;
using System;
using System.Collections.Generic;
using Game.Behaviours;
using Game.Core;
using Game.Sound;

namespace Game.Tests.Core
{
    /// <summary>A touch receiver that writes what it is offered to a shared log and takes what it is told to.</summary>
    internal class RecordingReceiver : TouchBehaviour
    {
        public static readonly List<string> Log = new();

        public string label = "?";
        public bool takeDown;
        public bool takeDrag;
        public bool takeUp;
        public object ownerAtUp = "unset";
        public float distanceAtUp = -1f;
        public Vector2 positionAtUp;
        public Action<RecordingReceiver> onDown;

        public override bool ONTOUCHDOWN(Vector2 position, TouchPoint finger)
        {
            Log.Add(label + ":down");
            onDown?.Invoke(this);
            return takeDown;
        }

        public override bool ONDRAG(Vector2 position, TouchPoint finger)
        {
            Log.Add(label + ":drag");
            return takeDrag;
        }

        public override bool ONTOUCHUP(Vector2 position, TouchPoint finger)
        {
            Log.Add(label + ":up");
            ownerAtUp = finger.owner;
            distanceAtUp = finger.distance;
            positionAtUp = position;
            return takeUp;
        }

        public static RecordingReceiver Make(string label, bool takeDown = false, bool takeDrag = false, bool takeUp = false)
        {
            var r = new GameObject("Receiver " + label).AddComponent<RecordingReceiver>();
            r.label = label;
            r.takeDown = takeDown;
            r.takeDrag = takeDrag;
            r.takeUp = takeUp;
            return r;
        }
    }

    /// <summary>The pointer processing on the touch path, as on a phone.</summary>
    internal class TouchProc : ProcBehaviour
    {
        protected override bool UseMouse() => false;

        /// <summary>Swaps the application's processing (mouse path) for one on the touch path.</summary>
        public static TouchProc Install()
        {
            foreach (var p in Object.FindObjectsOfType<ProcBehaviour>())
                if (!(p is TouchProc)) p.enabled = false;
            return new GameObject("TouchProc").AddComponent<TouchProc>();
        }
    }
}
