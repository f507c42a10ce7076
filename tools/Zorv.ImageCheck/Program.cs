using Zorv.Engine;

// Checks that a screenshot exists and is a real picture: exit 0 when it has at least two colours.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Zorv.ImageCheck FILE.png");
    return 2;
}
var result = ImageInspector.Inspect(args[0]);
if (result is not { } picture)
{
    Console.Error.WriteLine($"{args[0]}: missing or not a picture");
    return 1;
}
Console.WriteLine($"{args[0]}: {picture.Width}x{picture.Height}, {picture.Colours} colours");
if (picture.Colours < 2)
{
    Console.Error.WriteLine($"{args[0]}: the picture is of one colour");
    return 1;
}
return 0;
