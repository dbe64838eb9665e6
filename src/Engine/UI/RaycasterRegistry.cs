using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>The enabled ray casters, in the order they were switched on.</summary>
    internal static class RaycasterRegistry
    {
        static readonly List<BaseRaycaster> s_list = new();
        public static IReadOnlyList<BaseRaycaster> All => s_list;
        public static void Add(BaseRaycaster r) { if (!s_list.Contains(r)) s_list.Add(r); }
        public static void Remove(BaseRaycaster r) => s_list.Remove(r);
    }
}
