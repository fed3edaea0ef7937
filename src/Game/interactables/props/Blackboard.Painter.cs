namespace FreshCoat.Game;

public sealed partial class Blackboard
{
    /// <summary>The drawing in progress on one board; the player's head holds the one that runs.</summary>
    public sealed class Painter(Blackboard target)
    {
        const int FINGERS = 10;
        const float RAY_LENGTH = 10;
        const float FRAME_MARGIN = 1.1f;
        const float PANEL_HIDE_SECONDS = 0.25f;
        const string BRUSH_SHADER = "BlackboardBrushShader";
        const string ERASER_KEYWORD = "RUBBER";

        static readonly PropertyId CanvasCopy = "_CanvasCopy", DistanceLine = "_DistanceLine", CanvasSize = "_CanvasSize";

        readonly Dictionary<int, PrevPointerData> prevPointerData = new(FINGERS);

        /// <summary>The touch pad's listener while the drawing runs; another activity may listen to the pad as well.</summary>
        readonly Subscriptions drawingInput = new();
        BoxCollider? boxCollider;
        Vector3 boxColliderSize;
        Material? drawMaterial;
        RenderTexture? bufferCopy;

        public Blackboard GetTarget() => target;

        /// <summary>Whether drags paint with the eraser.</summary>
        public bool isErasing => drawMaterial?.IsKeywordEnabled(ERASER_KEYWORD) == true;

        /// <summary>How many stroke points a finger down on the board has made so far; none for a finger that is not down.</summary>
        public int? StrokePoints(int finger) => prevPointerData.TryGetValue(finger, out var stroke) ? stroke.exists : null;

        public bool Initialize()
        {
            if (PlayerHead.instance is null || HouseScreen.instance is not { } screen || target.canvas is not { } canvas)
                return false;

            canvas.Active = true;
            if (GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, BRUSH_SHADER) is { } brush)
                drawMaterial = new Material(brush, BRUSH_SHADER);
            if (target.buffer is null)
                target.PrepareBuffer();

            // The board catches a finger a little past its edges, so that strokes reach right into the frame.
            boxCollider = canvas.Get<BoxCollider>();
            if (boxCollider is not null)
            {
                boxColliderSize = boxCollider.Size;
                boxCollider.Size = boxColliderSize * 2;
            }
            drawingInput.OnTouchPad(OnTouchPadEvent);
            LockCamera(canvas, boxColliderSize);

            screen.HideForActivity(lockUI: true);
            ActionIndicator.instance?.Hide();
            return true;
        }

        /// <summary>The eraser toggle: on, drags rub out; its picture shows only while it is off.</summary>
        public void OnToolButtonPressed()
        {
            var erasing = HouseScreen.instance?.blackboardToolButton?.toggleValue ?? !isErasing;
            drawMaterial?.SetKeyword(ERASER_KEYWORD, erasing);
            HouseScreen.instance?.blackboardToolButton?.buttonImage?.Owner.Active = !erasing;
        }

        public void FinishPainting()
        {
            boxCollider?.Size = boxColliderSize;
            drawingInput.Clear();
            prevPointerData.Clear();
            if (HouseScreen.instance is { } screen)
            {
                screen.RestoreAfterActivity();
                HidePanel(screen);
            }
            if (PlayerHead.instance is { } head)
            {
                head.cameraLook.Unlock();
                head.EndBlackboardPainting(this);
            }
            bufferCopy?.Release();
            bufferCopy = null;
        }

        public void OnTouchPadEvent(TouchPadEvent e)
        {
            var finger = e.pointerEventData.Id;
            switch (e.type)
            {
                case TouchPad.EventType.OnPointerDown or TouchPad.EventType.OnPointerUp:
                    prevPointerData[finger] = default;
                    break;
                case TouchPad.EventType.OnDrag:
                    Drag(finger, e.pointerEventData.Position);
                    break;
            }
        }

        void Drag(int finger, Vector2 screenPosition)
        {
            if (boxCollider is null || MainCamera.instance?.mainCamera is not { } camera)
                return;

            var ray = camera.ScreenRay(screenPosition);
            if (!boxCollider.Raycast(ray.Origin, ray.Direction, RAY_LENGTH, out var hit) || !prevPointerData.TryGetValue(finger, out var stroke))
                return;

            if (stroke.exists > 1)
                PaintSegment(stroke.prevPos, hit.Point, stroke.prevPrevPos);
            prevPointerData[finger] = new PrevPointerData(stroke.exists + 1, hit.Point, stroke.prevPos);
        }

        // One quad over the segment from a to b, a radius wider all round; its width at a follows the segment that came before.
        void PaintSegment(Vector3 from, Vector3 to, Vector3 before)
        {
            if (target.buffer is not { } picture || target.canvas is not { } canvas || drawMaterial is null)
                return;

            var rotation = canvas.Rotation;
            var corner = canvas.Position + rotation * canvas.LocalScale * 5;
            var (across, down) = (rotation * -Vector3.UnitX, rotation * -Vector3.UnitZ);
            Vector2 OnBoard(Vector3 point) => new(Vector3.Dot(point - corner, across), Vector3.Dot(point - corner, down));
            var size = new Vector2(canvas.LocalScale.X, canvas.LocalScale.Z) * 10;
            var (a, b, c) = (OnBoard(from), OnBoard(to), OnBoard(before));
            if (Vector2.Distance(a, b) < 1e-6f)
                return;

            var entering = Vector2.Distance(c, a) > 1e-6f ? Vector2.Normalize(c - a) : Vector2.Normalize(a - b);
            var along = Vector2.Normalize(a - b);
            static Vector2 Across(Vector2 d) => new(d.Y, -d.X);

            bufferCopy ??= CreateRenderTexture(picture.Width, picture.Height, "PaintingBufferCopy");
            Graphics.Blit(picture, bufferCopy);
            Graphics.Target = picture;
            var r = target.brushRadius;
            drawMaterial.SetTexture(CanvasCopy, bufferCopy);
            drawMaterial.SetVector(DistanceLine, new Vector4(a / size, b.X / size.X, b.Y / size.Y));
            drawMaterial.SetVector(CanvasSize, new Vector4(size.X, size.Y, r, target.selectedColorMask));
            Graphics.DrawQuad(drawMaterial,
                (a + r * along + r * Across(entering)) / size, (a + r * along - r * Across(entering)) / size,
                (b - r * along - r * Across(along)) / size, (b - r * along + r * Across(along)) / size);
            Graphics.Target = null;
        }

        // Square in front of the board and far enough back that all of it shows, with a tenth to spare.
        static void LockCamera(SceneObject canvas, Vector3 size)
        {
            if (PlayerHead.instance is not { controller.canControl: true } head || MainCamera.instance?.mainCamera is not { } camera)
                return;

            var h = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
            var halfWidth = MathF.Abs(size.X * canvas.LocalScale.X * 0.5f) / camera.Aspect;
            var halfHeight = MathF.Abs(size.Z * canvas.LocalScale.Z * 0.5f);
            var distance = MathF.Max(halfWidth, halfHeight) / h * FRAME_MARGIN;
            var position = canvas.Position + canvas.Up * distance;
            var rotation = canvas.Rotation * Quaternion.Euler(0, 180, 0) * Quaternion.Euler(90, 0, 0);
            head.cameraLook.LockOnTransform(position, rotation);
        }

        static void HidePanel(HouseScreen screen)
        {
            if (screen.blackboardPanel is not { } panel)
                return;

            Tween.Cancel(panel);
            Tween.Value(panel, 1, 0, PANEL_HIDE_SECONDS)
                .SetOnUpdate(tween => panel.LocalScale = PanelScale(tween.value.X))
                .SetOnComplete(() =>
                {
                    panel.LocalScale = Vector3.One;
                    panel.Active = false;
                });
        }

        /// <summary>A finger's stroke so far: how many points, the last one and the one before.</summary>
        public readonly record struct PrevPointerData(int exists, Vector3 prevPos, Vector3 prevPrevPos);
    }
}
