using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>The device and data managers, children of the application object, which lives for the whole run.</summary>
    internal static class DeviceAndDataManagers
    {
        public static void BuildOn(Transform application)
        {
            Child<DeviceManager>(application, "DeviceManager");
            Child<DataManager>(application, "DataManager");
        }

        static void Child<T>(Transform parent, string name) where T : Component
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.AddComponent<T>();
        }
    }
}
