/*
 * Measures what Object.Instantiate costs for a small tree, in time and in allocated bytes, against
 * BuildTemplate creating that tree object by object. Copy is an iterator, so nothing runs until
 * its rows are enumerated; it then does the measuring inside one HeadlessHost, fills one list of
 * figures per row and yields the rows after the host is disposed. The nested behaviours give the
 * tree components to copy, one of them holding a reference into the tree.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;

namespace Bench
{
    /// <summary>Copying a 50-object template against building the same tree by hand in code.</summary>
    public static class CoreBench
    {
        const int TemplateSize = 50, Copies = 400;

        internal sealed class Spinner : Behaviour
        {
            public float speed = 90f;
            public override void Update() => transform.Rotate(0f, speed * Time.deltaTime, 0f);
        }

        sealed class Ticker : Behaviour
        {
            public int ticks;
            public override void Update() => ticks++;
            public override void FixedUpdate() => ticks++;
        }

        sealed class Follower : Behaviour
        {
            public Transform? target;
            public Vector3 offset = new(0f, 1f, 0f);
            public override void LateUpdate() { if (target != null) offset.x = target.localPosition.x; }
        }

        public static IEnumerable<string> Copy()
        {
            var time = new List<Figure>();
            var bytes = new List<Figure>();
            using (var host = new HeadlessHost())
            {
                Resources.Register("Bench/Tree", () => BuildTemplate("Tree"));
                var template = Resources.Load<GameObject>("Bench/Tree")!;
                var copies = new List<GameObject>(Copies);
                // Runs after each batch so that the next side starts without the last one's
                // objects. Clear keeps the list's capacity of 400, so adding copies never grows
                // the list inside a measured loop.
                void Clean() { foreach (var c in copies) Object.DestroyImmediate(c); copies.Clear(); }
                Rows.WarmUp(() => { for (int i = 0; i < 20; i++) copies.Add(Object.Instantiate(template)); Clean(); });
                Rows.WarmUp(() => { for (int i = 0; i < 20; i++) copies.Add(BuildTemplate("Hand")); Clean(); });
                for (int r = 0; r < Rows.Repeats; r++)
                {
                    System.GC.Collect();
                    double ours = Rows.MicrosPer(() => copies.Add(Object.Instantiate(template)), Copies);
                    Clean();
                    System.GC.Collect();
                    double hand = Rows.MicrosPer(() => copies.Add(BuildTemplate("Hand")), Copies);
                    Clean();
                    double oursBytes = Rows.BytesPer(() => copies.Add(Object.Instantiate(template)), Copies) / 1024.0;
                    Clean();
                    double handBytes = Rows.BytesPer(() => copies.Add(BuildTemplate("Hand")), Copies) / 1024.0;
                    Clean();
                    time.Add(new Figure(ours, hand));
                    bytes.Add(new Figure(oursBytes, handBytes));
                }
                host.Step();
            }
            // Row calls its callback Rows.Repeats times, which is also the length of each list, so
            // the counters hand out the figures in order, 0 to 2, and never run past the end.
            int ti = 0, bi = 0;
            yield return Rows.Row($"copy of a {TemplateSize}-object template, time (us; limit: the tree built by hand)", "us", () => time[ti++], 50, goalIsRatio: false);
            yield return Rows.Row($"copy of a {TemplateSize}-object template, allocated (KiB; limit: the tree built by hand)", "KiB", () => bytes[bi++], 20, goalIsRatio: false);
        }

        static GameObject BuildTemplate(string name)
        {
            var root = new GameObject(name);
            root.AddComponent<Spinner>();
            Transform? group = null;
            // With 50 objects i runs from 1 to 49: heads at 1, 11, 21, 31 and 41, the last with
            // eight parts (42 to 49). The first pass is a head, so group is set before a part
            // reads it.
            for (int i = 1; i < TemplateSize; i++)
            {
                var go = new GameObject("Part" + i);
                // Groups of ten: a group head under the root, nine parts under each head.
                if (i % 10 == 1) { go.transform.SetParent(root.transform, false); group = go.transform; }
                else go.transform.SetParent(group, false);
                go.transform.localPosition = new Vector3(i, 0f, 0f);
                go.AddComponent<Ticker>();
                go.AddComponent<Follower>().target = root.transform;
            }
            return root;
        }
    }
}
