namespace KeldraSaga.App.Tests.RealInput;

/// <summary>A grabbed part of the screen: 0xRRGGBB pixels, row by row from the top-left.</summary>
internal sealed class ScreenImage(int width, int height, int[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public int this[int x, int y] => pixels[y * Width + x];

    public static (int R, int G, int B) Channels(int rgb) => ((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF);

    /// <summary>A rectangle of the picture as a picture of its own, its points counted from the rectangle's corner.</summary>
    public ScreenImage Part(int left, int top, int width, int height)
    {
        var part = new int[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                part[y * width + x] = this[left + x, top + y];
        }
        return new ScreenImage(width, height, part);
    }

    /// <summary>The centre of the pixels from <paramref name="fromRow"/> down that pass the test, or none when fewer than <paramref name="atLeast"/> do.</summary>
    public (double X, double Y)? Centroid(Func<int, int, int, bool> test, int atLeast = 30, int fromRow = 0)
    {
        double sx = 0, sy = 0;
        int count = 0;
        for (int y = Math.Max(fromRow, 0); y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                (int r, int g, int b) = Channels(this[x, y]);
                if (!test(r, g, b))
                    continue;
                sx += x;
                sy += y;
                count++;
            }
        }
        return count >= atLeast ? (sx / count, sy / count) : null;
    }

    /// <summary>What a function finds in the picture, so that a wait can hand its picture on.</summary>
    public T Let<T>(Func<ScreenImage, T> find) => find(this);

    /// <summary>The mean brightness (0..255) of a rectangle.</summary>
    public double Brightness(int left, int top, int width, int height)
    {
        double sum = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                (int r, int g, int b) = Channels(this[x, y]);
                sum += (r + g + b) / 3.0;
            }
        }
        return sum / (width * height);
    }

    /// <summary>Writes the picture to a temporary file (binary PPM, which image viewers open) and returns its path.</summary>
    public string SavePpm()
    {
        string path = Path.Combine(Path.GetTempPath(), "keldra-screen-" + Guid.NewGuid().ToString("N") + ".ppm");
        using var file = File.Create(path);
        file.Write(System.Text.Encoding.ASCII.GetBytes($"P6 {Width} {Height} 255\n"));
        var row = new byte[Width * 3];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                (row[3 * x], row[3 * x + 1], row[3 * x + 2]) = ((byte)(this[x, y] >> 16), (byte)(this[x, y] >> 8), (byte)this[x, y]);
            file.Write(row);
        }
        return path;
    }

    /// <summary>How many pixels of a rectangle differ from the same pixels of another grab.</summary>
    public int Differences(ScreenImage other, int left, int top, int width, int height)
    {
        int count = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                if (this[x, y] != other[x, y])
                    count++;
            }
        }
        return count;
    }
}
