/*
 * Puts objects under anchor transforms picked either by id or by position in rootPoints. All
 * public methods end in Parent, which does the attaching and reports whether it could; the
 * instantiating ones clone a template first and give back the clone only if that succeeded.
 */
using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.UI.Utilities;

/// <summary>Named anchor points under which objects (or fresh copies of a template) are put.</summary>
public class RootPointsHandler : Behaviour
{
    [Serializable]
    public class RootPoint
    {
        public string id = "";
        public Transform? rootTransform;
    }

    public RootPoint[] rootPoints = [];

    /// <summary>
    /// The first point with a matching id wins; an unknown id gives a null root, hence false.
    /// </summary>
    public bool SetObjectParent(string id, GameObject? child, bool isClearChildren, bool isWorldPositionsStays) =>
        Parent(rootPoints.FirstOrDefault(p => p != null && p.id == id)?.rootTransform, child, isClearChildren, isWorldPositionsStays);

    public bool SetObjectParent(int id, GameObject? child, bool isClearChildren, bool isWorldPositionsStays) =>
        Parent(id >= 0 && id < rootPoints.Length ? rootPoints[id]?.rootTransform : null, child, isClearChildren, isWorldPositionsStays);

    public GameObject? InstantiateObjectUnderParent(string id, GameObject? template, bool isClearChildren, bool isWorldPositionsStays) =>
        Instantiate(template, clone => SetObjectParent(id, clone, isClearChildren, isWorldPositionsStays));

    public GameObject? InstantiateObjectUnderParent(int id, GameObject? template, bool isClearChildren, bool isWorldPositionsStays) =>
        Instantiate(template, clone => SetObjectParent(id, clone, isClearChildren, isWorldPositionsStays));

    static GameObject? Instantiate(GameObject? template, Func<GameObject, bool> parent)
    {
        if (template == null) return null;
        var clone = SceneObject.Instantiate(template);
        // A clone that found no anchor is destroyed here, so a failed call leaves no stray object
        // in the scene.
        if (parent(clone)) return clone;
        DestroyImmediate(clone);
        return null;
    }

    static bool Parent(Transform? root, GameObject? child, bool clear, bool worldStays)
    {
        // Checked before clearing, so a failed call leaves the anchor's present children alone.
        if (root == null || child == null) return false;
        if (clear)
            foreach (var old in root.Children.ToArray())
                if (old != child.Transform) DestroyImmediate(old.GameObject);
        child.Transform.SetParent(root, worldStays);
        // Position and scale are reset to the anchor's, but rotation is not touched.
        if (!worldStays)
        {
            child.Transform.LocalPosition = Vector3.Zero;
            child.Transform.LocalScale = Vector3.One;
        }
        return true;
    }
}
