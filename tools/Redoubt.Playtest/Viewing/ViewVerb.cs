/*
 * Turns the command line into one sheet of pictures. The constructor declares the options, and Run
 * reads them, then builds a fresh studio for each address, so that nothing carries over from one
 * subject to the next, while a single photographer serves them all. Within a studio, running time
 * and taking a picture alternate, and each picture is pasted into its cell. The file's name and
 * the triangle counts go into the report; an exception is left to the base class, which records it
 * there as a failure.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.Json.Nodes;
using Redoubt.Desktop.Drawing;
using Redoubt.Desktop.Windowing;

namespace Redoubt.Playtest.Viewing;

/// <summary>Photographs meshes, templates and scenes: a column for each address and a row for each moment.</summary>
internal sealed class ViewVerb : Verb
{
    private readonly Argument<string[]> _addresses;
    private readonly Option<string> _out;
    private readonly Option<PixelSize?> _pixels;
    private readonly Option<float?> _size;
    private readonly Option<float?> _yaw;
    private readonly Option<float?> _pitch;
    private readonly Option<Vector3?> _lookAt;
    private readonly Option<float> _seconds;
    private readonly Option<int> _frames;
    private readonly Option<string?> _material;
    private readonly Option<string[]> _animate;
    private readonly Option<bool> _transparent;

    public ViewVerb()
        : base("view", "Photographs meshes, templates and scenes")
    {
        _addresses = OneOrMore<string>("ADDRESS", "What to show, side by side. A+B shows two things in one picture");
        _out = Option("--out", "The PNG file to write", "view.png");
        _pixels = Option<PixelSize?>("--pixels", "The size of each picture, as WxH");
        _pixels.CustomParser = PixelSize.Parse;
        // The framing options are nullable and have no default, so one that is not given stays
        // null and Studio.Aim chooses the value.
        _size = Option<float?>("--size", "Half the height in view, in world units");
        _yaw = Option<float?>("--yaw", "The camera's heading: 0 is the player's, 180 faces a model");
        _pitch = Option<float?>("--pitch", "Degrees that the camera looks down");
        _lookAt = Option<Vector3?>("--look-at", "The point in the middle of the picture, as x,y,z");
        _lookAt.CustomParser = ParsePoint;
        _seconds = Option("--seconds", "How long to run before the last picture", 0f);
        _frames = Option("--frames", "How many pictures to spread over that time", 1);
        _material = Option<string?>("--material", "The address of the material for a bare mesh");
        _animate = Option<string[]>("--animate", "An animator's Trigger or Parameter=value; may be repeated");
        _transparent = Option<bool>("--transparent", "No ground and no background, for a portrait");
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        var addresses = arguments.GetRequiredValue(_addresses);
        // At least one frame is needed, because the count sizes the sheet and divides the time.
        var frames = Math.Max(1, arguments.GetValue(_frames));
        var framing = new Framing(
            arguments.GetValue(_size),
            arguments.GetValue(_yaw),
            arguments.GetValue(_pitch),
            arguments.GetValue(_lookAt),
            arguments.GetValue(_transparent));
        // Without a given size, the first address decides for all of them, since the cells of the
        // sheet are equal.
        var (width, height) =
            arguments.GetValue(_pixels) ?? Studio.PictureSizeFor(addresses[0], arguments.GetValue(_material), report);

        // The moments of a single address run across, like a strip of film.
        var isStrip = addresses.Length == 1;
        // With cells of 360 by 360 and three frames, one address gives a sheet of 1080 by 360, and
        // two addresses give 720 by 1080.
        var sheet = isStrip ? new Picture(width * frames, height) : new Picture(width * addresses.Length, height * frames);
        var triangles = new JsonArray();
        using var photographer = new Photographer();
        foreach (var (column, address) in addresses.Index())
        {
            // The cast avoids integer division, which would turn 540 / 960 into 0 instead of
            // 0.5625.
            using var studio = new Studio(report, (float)width / height);
            studio.Show(address, arguments.GetValue(_material));
            studio.Aim(framing);
            studio.Start(arguments.GetValue(_animate) ?? []);
            for (var frame = 0; frame < frames; frame++)
            {
                // Each picture comes after an equal share of the time: 2 seconds over 4 frames
                // puts them at 0.5, 1, 1.5 and 2. With the default of 0 seconds, one frame's time
                // still runs before each picture.
                studio.Run(Math.Max(arguments.GetValue(_seconds) / frames, Sandbox.FrameSeconds));
                var picture = photographer.Take(studio.World, width, height);
                sheet.Paste(picture, (isStrip ? frame : column) * width, isStrip ? 0 : frame * height);
            }

            // Read once per address, after its last picture, so the entries line up with the
            // addresses.
            triangles.Add(photographer.Gpu.Triangles);
        }

        // Written only once all addresses are done, so a failure on the way saves no partial
        // sheet.
        sheet.Save(arguments.GetRequiredValue(_out));
        report["picture"] = arguments.GetValue(_out);
        report["trianglesWithShadows"] = triangles;
    }

    private static Vector3? ParsePoint(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // A part that is not a number becomes null, and the pattern below wants exactly three
        // numbers: "0,1.5,-2" passes, while "1,2" and "1,x,3" are refused.
        var parts = Array.ConvertAll(text.Split(','), part => float.TryParse(part, out var value) ? value : (float?)null);
        if (parts is [{ } x, { } y, { } z])
        {
            return new Vector3(x, y, z);
        }

        // The error is what marks the text as wrong; null alone would read as an option that was
        // not given.
        argument.AddError($"'{text}' is not a point: write x,y,z.");
        return null;
    }
}
