using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Devices;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Mission;

public sealed partial class RvWebGLTouchInputOverride
{
    TouchSource? sourceCache;

    /// <summary>What the input module reads in place of the device while this is its source.</summary>
    public IInputSource source => sourceCache ??= new TouchSource(this);

    /// <summary>
    /// The browser's answers: touch only, no mouse, no keys or axes. The page measures from the top-left
    /// corner; the engine's pointers from the bottom-left, so positions are turned over on the way out.
    /// </summary>
    sealed class TouchSource(RvWebGLTouchInputOverride owner) : IInputSource
    {
        public bool TouchSupported => true;
        public bool MousePresent => false;
        public Vector2 MousePosition => Vector2.Zero;
        public Vector2 MouseScrollDelta => Vector2.Zero;
        public bool GetMouseButton(MouseButton button) => false;
        public bool GetMouseButtonDown(MouseButton button) => false;
        public bool GetMouseButtonUp(MouseButton button) => false;
        public bool GetKey(Key key) => false;
        public bool GetKeyDown(Key key) => false;
        public bool GetKeyUp(Key key) => false;
        public bool GetGamepadButton(GamepadButton button) => false;
        public bool GetGamepadButtonDown(GamepadButton button) => false;
        public bool GetGamepadButtonUp(GamepadButton button) => false;
        public float GetAxis(GamepadAxis axis) => 0f;
        public int TouchCount => owner._touches.Count;

        public Touch GetTouch(int index)
        {
            var list = owner._touches;
            if ((uint)index >= (uint)list.Count)
            {
                Log.Warning($"GetTouch: index {index} out of range, touchCount={list.Count}");
                return default;
            }
            var t = list[index].touch;
            if (owner.verboseLog) Log.Info($"GetTouch: index={index}, id={t.FingerId}, phase={t.Phase}, position={t.Position}");
            float h = Screen.Height;
            t.Position = new Vector2(t.Position.X, h - t.Position.Y);
            t.RawPosition = new Vector2(t.RawPosition.X, h - t.RawPosition.Y);
            t.DeltaPosition = new Vector2(t.DeltaPosition.X, -t.DeltaPosition.Y);
            return t;
        }

        public void Latch(float realDeltaSeconds) => owner.BeginFrame();
    }
}
