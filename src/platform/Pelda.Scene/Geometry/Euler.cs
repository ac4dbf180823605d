using System.Numerics;

namespace Pelda.Scene;

/// <summary>Rotations as degrees about x, y and z, applied in the order z, x, y.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            Degrees(MathF.Asin(Math.Clamp(-m.M32, -1, 1))),
            Degrees(MathF.Atan2(m.M31, m.M33)),
            Degrees(MathF.Atan2(m.M12, m.M22)));

        static float Degrees(float radians) => (MathF.Round(float.RadiansToDegrees(radians), 3) + 360) % 360;
    }

    /// <summary>The rotation as seen on a flat screen, where half a turn about y is a mirror.</summary>
    internal static Matrix3x2 Flatten(Vector3 degrees)
    {
        var m = Matrix4x4.CreateFromQuaternion(ToRotation(degrees));
        return new Matrix3x2(Tidy(m.M11), Tidy(m.M12), Tidy(m.M21), Tidy(m.M22), 0, 0);

        // Quarter turns must come out exact, or they would be drawn as slightly skewed.
        static float Tidy(float value) => MathF.Round(value, 5);
    }
}
