using System.Collections;
using System.Collections.Generic;

namespace Pelgravine.Standard
{
    /// <summary>
    /// A scene-wide pool of reusable copies, grouped by name: every copy carries exactly its template's name and
    /// idle copies wait inactive under one holder per group, below the manager's object. The first manager created
    /// is kept; a later one switches its own object off and does nothing more. Without a manager every operation
    /// writes one log line and does nothing.
    /// </summary>
    public class ObjectManager : Behaviour
    {
        /// <summary>The manager in charge: the first one created, until it is destroyed.</summary>
        public static ObjectManager Instance { get; private set; }

        /// <summary>The groups by name; replaced by an empty table whenever a manager takes charge.</summary>
        public static Dictionary<string, InstanceSet> objectPool = new();

        public override void OnCreate()
        {
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
            objectPool = new Dictionary<string, InstanceSet>();
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        /// <summary>Makes sure the template's group exists and adds <paramref name="instanceNum"/> new idle copies to it.</summary>
        public static void NewTemplate(GameObject template, int instanceNum)
        {
            if (!Ready(nameof(NewTemplate), template)) return;
            AddCopies(template, instanceNum);
        }

        /// <summary>Returns the copy to the group of its current name: idle, inactive, under the holder. A copy already idle stays listed once.</summary>
        public static void Push(GameObject instance)
        {
            if (!Ready(nameof(Push), instance)) return;
            PushOne(instance);
        }

        /// <summary>
        /// An idle copy of the template, taken out of the pool, oldest first; a group starts with two copies and
        /// grows by one when empty. The copy comes back inactive and still under its holder. None without a manager.
        /// </summary>
        public static GameObject Pull(GameObject template)
        {
            if (!Ready(nameof(Pull), template)) return null;
            string key = template.name;
            if (!objectPool.ContainsKey(key)) AddCopies(template, 2);
            var set = objectPool[key];
            if (set.Instaces.Count == 0) AddCopies(template, 1);
            var copy = set.Instaces[0];
            set.Instaces.RemoveAt(0);
            copy.SetActive(false);
            return copy;
        }

        /// <summary>Pushes the copy after <paramref name="time"/> seconds of real or game time, unless it was destroyed meanwhile.</summary>
        public static void ReservePush(GameObject instance, float time, bool useRealTime)
        {
            if (!Ready(nameof(ReservePush), instance)) return;
            Instance.StartRoutine(ReservePushRoutine(instance, time, useRealTime));
        }

        /// <summary>Pushes each element in list order, then empties the list.</summary>
        public static void PushList(List<GameObject> instances)
        {
            if (instances == null)
            {
                Log.Warning("ObjectManager: PushList was given no list; nothing was pushed.");
                return;
            }
            if (!Ready(nameof(PushList), null, needsObject: false)) return;
            foreach (var instance in instances) Push(instance);
            instances.Clear();
        }

        static bool Ready(string operation, GameObject subject, bool needsObject = true)
        {
            if (Instance == null)
            {
                Log.Warning("ObjectManager: there is no manager in the scene; " + operation + " did nothing.");
                return false;
            }
            if (needsObject && subject == null)
            {
                Log.Warning("ObjectManager: " + operation + " was given no object; it did nothing.");
                return false;
            }
            return true;
        }

        static InstanceSet Group(string key)
        {
            if (!objectPool.TryGetValue(key, out var set))
            {
                var holder = new GameObject(key).transform;
                holder.SetParent(Instance.transform, false);
                set = new InstanceSet(holder, new List<GameObject>());
                objectPool.Add(key, set);
            }
            return set;
        }

        static void AddCopies(GameObject template, int instanceNum)
        {
            string key = template.name;
            var set = Group(key);
            for (int i = 0; i < instanceNum; i++)
            {
                var copy = Object.Instantiate(template);
                copy.name = key;
                copy.transform.SetParent(set.Parent, true);
                set.Instaces.Add(copy);
                copy.SetActive(false);
            }
        }

        static void PushOne(GameObject instance)
        {
            string key = instance.name;
            if (!objectPool.ContainsKey(key)) AddCopies(instance, 0);
            var set = objectPool[key];
            if (set.Instaces.Contains(instance)) return;
            set.Instaces.Add(instance);
            instance.transform.SetParent(set.Parent, true);
            instance.SetActive(false);
        }

        static IEnumerator ReservePushRoutine(GameObject instance, float time, bool useRealTime)
        {
            yield return useRealTime ? TimeExtensions.WaitForSecondsRealtime(time) : TimeExtensions.WaitForSeconds(time);
            if (instance != null) Push(instance);
        }

        internal static void ResetStatics()
        {
            Instance = null;
            objectPool = new Dictionary<string, InstanceSet>();
        }
    }
}
