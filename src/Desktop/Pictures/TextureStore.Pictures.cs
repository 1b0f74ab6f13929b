using Desktop.Pictures;

namespace Desktop.Rendering;

public sealed partial class TextureStore
{
    private PictureTextures? _pictures;

    /// <summary>The decoded pictures' textures.</summary>
    public PictureTextures Pictures => _pictures ??= new PictureTextures();

    /// <summary>The texture of the frame of <paramref name="picture"/> now shown.</summary>
    public TextureRegion Picture(Picture picture, int frame) =>
        Pictures.Region(picture.Frames[Math.Clamp(frame, 0, picture.Frames.Count - 1)], picture.Width, picture.Height, Frame);
}
