using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws an elderly resident as a jointed figure of lit boxes, feet at its position, facing its
/// forward axis, posed by a <see cref="Pose"/> and dressed by its <see cref="ResidentLook"/>:
/// its height and build, clothes, hair, face, glasses and walking stick.
/// </summary>
internal static class FigurePainter
{
    private const float HipHeight = 0.85f;
    private const float LyingHipHeight = 0.6f;
    private const float UpperLeg = 0.43f;
    private const float LowerLeg = 0.4f;
    private const float UpperArm = 0.29f;
    private const float Forearm = 0.27f;
    private static readonly Color CupColour = new(250, 250, 245, 255);
    private static readonly Color Shirt = new(246, 240, 228, 255);
    private static readonly Color Eye = new(52, 38, 34, 255);
    private static readonly Color Mouth = new(160, 84, 80, 255);
    private static readonly Color Frames = new(58, 50, 60, 255);
    private static readonly Color Lens = new(200, 222, 232, 255);
    private static readonly Color Stick = new(110, 72, 48, 255);

    /// <summary>Draws the figure and gives the point just over its head, where its bubble shows.</summary>
    public static Vector3 Draw(Vector3 position, Quaternion rotation, float scale, in Pose pose, in ResidentLook look, Vector3 viewForward)
    {
        var clothes = new Clothes(look);
        scale *= look.Height;
        var body = rotation * Turn(Vector3.UnitZ, pose.Sway) * Turn(Vector3.UnitX, -90f * pose.Lie);
        var hipHeight = float.Lerp(HipHeight - pose.Drop, LyingHipHeight, pose.Lie);
        var frame = new Frame(position + Vector3.Transform(new Vector3(0, hipHeight * scale, 0), rotation), body, scale, look.Build);

        Leg(frame, -0.1f, pose.LeftHip, pose.LeftKnee, clothes);
        Leg(frame, 0.1f, pose.RightHip, pose.RightKnee, clothes);
        if (look.Outfit == Outfit.Dress)
        {
            // The skirt follows the thighs, hanging when standing and lying along them when seated.
            var skirt = Turn(Vector3.UnitX, -(pose.LeftHip + pose.RightHip) / 2f);
            frame.Part(Vector3.Zero, skirt, new Vector3(0, -0.2f, 0.01f), new Vector3(0.42f, 0.44f, 0.28f), clothes.Top);
        }

        var torso = Turn(Vector3.UnitX, pose.Lean);
        frame.Part(Vector3.Zero, torso, new Vector3(0, 0.27f, 0), new Vector3(0.38f, 0.56f, 0.24f), clothes.Top);
        frame.Part(Vector3.Zero, torso, new Vector3(0, 0.03f, 0), new Vector3(0.36f, 0.14f, 0.23f), clothes.Waist);
        if (look.Outfit == Outfit.Cardigan)
        {
            frame.Part(Vector3.Zero, torso, new Vector3(0, 0.3f, 0.115f), new Vector3(0.12f, 0.5f, 0.02f), Shirt);
        }

        Arm(frame, torso, -1, pose.LeftShoulder, pose.LeftElbow, pose.Spread, clothes, cup: false);
        var hand = Arm(frame, torso, 1, pose.RightShoulder, pose.RightElbow, pose.Spread, clothes, pose.Cup);
        if (look.WalkingStick && pose.Lie < 0.5f && pose.Drop < 0.2f && !pose.Cup)
        {
            WalkingStick(hand, position, rotation, scale);
        }

        var neck = Vector3.Transform(new Vector3(0, 0.56f, 0), torso);
        var head = torso * Turn(Vector3.UnitY, pose.HeadYaw) * Turn(Vector3.UnitX, pose.HeadPitch);
        frame.Part(neck, head, new Vector3(0, 0.14f, 0.01f), new Vector3(0.21f, 0.24f, 0.22f), clothes.Skin);
        if (Vector3.Dot(Vector3.Transform(Vector3.UnitZ, frame.Rotation * head), viewForward) < 0.2f)
        {
            // Only a face turned toward the view shows its eyes, mouth and glasses.
            Face(frame, neck, head, look, clothes.Skin);
        }

        Hair(frame, neck, head, look.Hair, Colours.Of(look.HairColour));
        return frame.At(neck + Vector3.Transform(new Vector3(0, 0.42f, 0), head));
    }

    private static void Face(in Frame frame, Vector3 neck, Quaternion head, in ResidentLook look, Color skin)
    {
        frame.Part(neck, head, new Vector3(0, 0.12f, 0.12f), new Vector3(0.04f, 0.05f, 0.04f), Colours.Lit(skin, 0.9f));
        frame.Part(neck, head, new Vector3(0, 0.06f, 0.115f), new Vector3(0.07f, 0.018f, 0.02f), Mouth);
        if (look.Glasses)
        {
            frame.Part(neck, head, new Vector3(0, 0.165f, 0.118f), new Vector3(0.2f, 0.06f, 0.012f), Frames);
            frame.Part(neck, head, new Vector3(-0.05f, 0.162f, 0.122f), new Vector3(0.06f, 0.04f, 0.01f), Lens);
            frame.Part(neck, head, new Vector3(0.05f, 0.162f, 0.122f), new Vector3(0.06f, 0.04f, 0.01f), Lens);
        }

        frame.Part(neck, head, new Vector3(-0.05f, 0.16f, 0.128f), new Vector3(0.032f, 0.032f, 0.01f), Eye);
        frame.Part(neck, head, new Vector3(0.05f, 0.16f, 0.128f), new Vector3(0.032f, 0.032f, 0.01f), Eye);
    }

    private static void Hair(in Frame frame, Vector3 neck, Quaternion head, HairStyle style, Color hair)
    {
        switch (style)
        {
            case HairStyle.Bald:
                // A fringe around the back and over the ears; the crown shows.
                frame.Part(neck, head, new Vector3(0, 0.13f, -0.11f), new Vector3(0.23f, 0.1f, 0.04f), hair);
                frame.Part(neck, head, new Vector3(-0.11f, 0.15f, -0.04f), new Vector3(0.03f, 0.07f, 0.12f), hair);
                frame.Part(neck, head, new Vector3(0.11f, 0.15f, -0.04f), new Vector3(0.03f, 0.07f, 0.12f), hair);
                break;
            case HairStyle.Curls:
                frame.Part(neck, head, new Vector3(0, 0.26f, -0.01f), new Vector3(0.27f, 0.1f, 0.27f), hair);
                frame.Part(neck, head, new Vector3(-0.125f, 0.18f, -0.03f), new Vector3(0.06f, 0.13f, 0.2f), hair);
                frame.Part(neck, head, new Vector3(0.125f, 0.18f, -0.03f), new Vector3(0.06f, 0.13f, 0.2f), hair);
                frame.Part(neck, head, new Vector3(0, 0.16f, -0.12f), new Vector3(0.26f, 0.18f, 0.06f), hair);
                break;
            default:
                frame.Part(neck, head, new Vector3(0, 0.25f, -0.02f), new Vector3(0.23f, 0.07f, 0.24f), hair);
                frame.Part(neck, head, new Vector3(0, 0.15f, -0.11f), new Vector3(0.23f, 0.17f, 0.05f), hair);
                if (style == HairStyle.Bun)
                {
                    frame.Part(neck, head, new Vector3(0, 0.3f, -0.1f), new Vector3(0.12f, 0.11f, 0.11f), hair);
                }

                break;
        }
    }

    private static void Leg(in Frame frame, float side, float hip, float knee, in Clothes clothes)
    {
        var pivot = new Vector3(side, 0, 0);
        var upper = Turn(Vector3.UnitX, -hip);
        frame.Part(pivot, upper, new Vector3(0, -UpperLeg / 2, 0), new Vector3(0.14f, UpperLeg, 0.15f), clothes.Thigh);
        var kneePoint = pivot + Vector3.Transform(new Vector3(0, -UpperLeg, 0), upper);
        var lower = upper * Turn(Vector3.UnitX, knee);
        frame.Part(kneePoint, lower, new Vector3(0, -LowerLeg / 2, 0), new Vector3(0.12f, LowerLeg, 0.13f), clothes.Shin);
        frame.Part(kneePoint, lower, new Vector3(0, -LowerLeg + 0.03f, 0.05f), new Vector3(0.13f, 0.07f, 0.24f), Clothes.Shoes);
    }

    /// <summary>Draws an arm and gives the world point of its hand.</summary>
    private static Vector3 Arm(in Frame frame, Quaternion torso, int side, float shoulder, float elbow, float spread, in Clothes clothes, bool cup)
    {
        var pivot = Vector3.Transform(new Vector3(0.24f * side, 0.5f, 0), torso);
        var upper = torso * Turn(Vector3.UnitZ, spread * side) * Turn(Vector3.UnitX, -shoulder);
        frame.Part(pivot, upper, new Vector3(0, -UpperArm / 2, 0), new Vector3(0.1f, UpperArm, 0.11f), clothes.Top);
        var elbowPoint = pivot + Vector3.Transform(new Vector3(0, -UpperArm, 0), upper);
        var lower = upper * Turn(Vector3.UnitX, -elbow);
        frame.Part(elbowPoint, lower, new Vector3(0, -Forearm / 2, 0), new Vector3(0.09f, Forearm, 0.1f), clothes.Sleeve);
        if (clothes.Sleeved)
        {
            // A bare forearm already ends in skin; a sleeve needs its hand.
            frame.Part(elbowPoint, lower, new Vector3(0, -Forearm - 0.03f, 0), new Vector3(0.08f, 0.07f, 0.09f), clothes.Skin);
        }

        if (cup)
        {
            frame.Part(elbowPoint, lower, new Vector3(0, -Forearm - 0.03f, 0.05f), new Vector3(0.08f, 0.1f, 0.08f), CupColour);
        }

        return frame.At(elbowPoint + Vector3.Transform(new Vector3(0, -Forearm - 0.03f, 0), lower));
    }

    // From the hand to the floor a little ahead and outside the foot.
    private static void WalkingStick(Vector3 hand, Vector3 feet, Quaternion rotation, float scale)
    {
        var tip = feet + Vector3.Transform(new Vector3(0.24f * scale, 0f, 0.16f * scale), rotation);
        var along = hand - tip;
        var length = along.Length();
        if (length < 0.1f)
        {
            return;
        }

        var tilt = Upright(along / length);
        ShadedBox.Draw(WorldSpace.ToRender((hand + tip) / 2f), WorldSpace.ToRender(tilt), new Vector3(0.04f * scale, length, 0.04f * scale), Stick);
    }

    private static Quaternion Upright(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var sine = axis.Length();
        return sine < 1e-5f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / sine, MathF.Atan2(sine, Vector3.Dot(Vector3.UnitY, direction)));
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * (MathF.PI / 180f));

    /// <summary>The colours of each part, as the resident's outfit has them.</summary>
    private readonly struct Clothes(in ResidentLook look)
    {
        public static readonly Color Shoes = new(70, 52, 44, 255);

        public Color Skin { get; } = Colours.Of(look.Skin);

        public Color Top { get; } = Colours.Of(look.Top);

        public Color Waist { get; } = Colours.Of(look.Outfit == Outfit.Dress ? look.Top : look.Bottom);

        public Color Thigh { get; } = Colours.Of(look.Outfit == Outfit.Dress ? look.Top : look.Bottom);

        public Color Shin { get; } = look.Outfit == Outfit.Dress ? Colours.Lit(Colours.Of(look.Skin), 0.82f) : Colours.Of(look.Bottom);

        /// <summary>Whether the forearms are covered: a jumper's sleeves are pushed up.</summary>
        public bool Sleeved { get; } = look.Outfit != Outfit.Jumper;

        public Color Sleeve { get; } = look.Outfit == Outfit.Jumper ? Colours.Of(look.Skin) : Colours.Of(look.Top);
    }

    /// <summary>The body's frame in the world: parts are given by a pivot and a rotation within it; the build widens them.</summary>
    private readonly record struct Frame(Vector3 Origin, Quaternion Rotation, float Scale, float Build)
    {
        public Vector3 At(Vector3 local) => Origin + Vector3.Transform(new Vector3(local.X * Build, local.Y, local.Z) * Scale, Rotation);

        public void Part(Vector3 pivot, Quaternion local, Vector3 offset, Vector3 size, Color colour)
        {
            var centre = At(pivot + Vector3.Transform(offset, local));
            var built = new Vector3(size.X * Build, size.Y, size.Z * (1f + ((Build - 1f) * 0.6f)));
            ShadedBox.Draw(WorldSpace.ToRender(centre), WorldSpace.ToRender(Rotation * local), built * Scale, colour);
        }
    }
}
