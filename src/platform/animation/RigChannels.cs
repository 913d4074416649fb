using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Animation;

/// <summary>The everyday channels. Places and angles are offsets from how the rig was built, and scales are factors.</summary>
public static class RigChannels
{
    extension<TRig>(AnimatorGraph<TRig> graph) where TRig : notnull
    {
        public Channel X(Func<TRig, Transform> part) => graph.Channel(rig =>
        {
            var (transform, built) = (part(rig), part(rig).LocalPosition.X);
            return value => transform.LocalPosition = transform.LocalPosition with { X = built + value };
        });

        public Channel Y(Func<TRig, Transform> part) => graph.Channel(rig =>
        {
            var (transform, built) = (part(rig), part(rig).LocalPosition.Y);
            return value => transform.LocalPosition = transform.LocalPosition with { Y = built + value };
        });

        public Channel Angle(Func<TRig, Transform> part) => graph.Channel(rig =>
        {
            var (transform, built) = (part(rig), part(rig).LocalRotation);
            return value => transform.LocalRotation = built + value;
        });

        /// <summary>Both axes; a part has either this channel or those of its single axes.</summary>
        public Channel Scale(Func<TRig, Transform> part, float rest = 1) => graph.Channel(rig =>
        {
            var (transform, built) = (part(rig), part(rig).LocalScale);
            return value => transform.LocalScale = built * new Vector3(value, value, 1);
        }, rest);

        public Channel ScaleX(Func<TRig, Transform> part, float rest = 1) => graph.Channel(rig =>
        {
            var (transform, built) = (part(rig), part(rig).LocalScale.X);
            return value => transform.LocalScale = transform.LocalScale with { X = built * value };
        }, rest);

        public Channel ScaleY(Func<TRig, Transform> part, float rest = 1) => graph.Channel(rig =>
        {
            var (transform, built) = (part(rig), part(rig).LocalScale.Y);
            return value => transform.LocalScale = transform.LocalScale with { Y = built * value };
        }, rest);

        /// <summary>The object is active while the value is above 0, and so all through a fade into or out of 1.</summary>
        public Channel Shown(Func<TRig, SceneObject> part, bool rest = false) =>
            graph.Channel((rig, value) => part(rig).SetActive(value > 0), rest ? 1 : 0);

        public Channel Alpha(Func<TRig, SpriteRenderer> part, float rest = 1) => graph.Channel(rig =>
        {
            var renderer = part(rig);
            return value => renderer.Color = renderer.Color.WithAlpha(Maths.Clamp01(value));
        }, rest);
    }
}
