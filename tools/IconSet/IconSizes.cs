namespace IconSet;

public static class IconSizes
{
    /// <summary>The hicolor theme's usual application sizes (share/icons/hicolor/NxN/apps).</summary>
    public static readonly int[] Theme = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>What Explorer and the taskbar pick from, small to large.</summary>
    public static readonly int[] Windows = [16, 24, 32, 48, 64, 256];

    /// <summary>The PNG entries of an .icns file by their type codes (the retina ones double the size).</summary>
    public static readonly (string Type, int Size)[] Mac =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];
}
