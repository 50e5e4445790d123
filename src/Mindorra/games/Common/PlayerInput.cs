using System.Numerics;
using InputSystem.Internal;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;

namespace InputSystem
{
    /// <summary>
    /// The app's one pointer joystick, kept across scenes: <see cref="OnClickDown"/> when the primary pointer goes down,
    /// <see cref="OnDrag"/> every frame while it is held with the pointer's offset in pixels from where the press began
    /// ((0, 0) in the frame of the press), and <see cref="OnClickUp"/> when it is released. It polls once per frame,
    /// after the frame's other work.
    /// </summary>
    public sealed class PlayerInput : Behaviour
    {
        private static PlayerInput? instance;

        public event Action? OnClickDown, OnClickUp;
        public event Action<Vector2>? OnDrag;

        /// <summary>The primary pointer is held in this frame / was held in the previous one.</summary>
        public bool isPress, wasPressed;

        /// <summary>Where and when the current press began.</summary>
        public MouseInfo beginInfo;

        /// <summary>The one instance of the process, made on first use.</summary>
        public static PlayerInput Instance
        {
            get
            {
                if (instance) return instance!;
                instance = new GameObject("PlayerInput").AddComponent<PlayerInput>();
                return instance;
            }
        }

        /// <summary>The instance when one lives, without making one.</summary>
        public static PlayerInput? Existing => instance ? instance : null;

        protected override void Awake()
        {
            GameObject.Name = "PlayerInput";
            DontDestroyOnLoad(GameObject);
        }

        protected override void LateUpdate()
        {
            isPress = InputState.PointerHeld;
            if (isPress && !wasPressed)
            {
                beginInfo = MouseInfo.Now();
                OnClickDown?.Invoke();
            }
            if (isPress)
            {
                var offset = MouseInfo.Now() - beginInfo;
                OnDrag?.Invoke(new Vector2(offset.MousePosition.X, offset.MousePosition.Y));
            }
            if (!isPress && wasPressed) OnClickUp?.Invoke();
            wasPressed = isPress;
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }
    }
}

namespace InputSystem.Internal
{
    /// <summary>The pointer's position in screen pixels and the game clock, as one frame saw them.</summary>
    public record struct MouseInfo(Vector3 MousePosition, float FrameTime)
    {
        public static MouseInfo Now() =>
            new(new Vector3(InputState.PointerPosition, 0f), Mindorra.Platform.Time.GameTime.Time);

        public static MouseInfo operator -(MouseInfo a, MouseInfo b) =>
            new(a.MousePosition - b.MousePosition, a.FrameTime - b.FrameTime);
    }

    /// <summary>An object the pointer hovers; kept for scenes that mark one.</summary>
    public sealed class InputObject : Behaviour
    {
        public GameObject? HoverObject { get; set; }
    }
}
