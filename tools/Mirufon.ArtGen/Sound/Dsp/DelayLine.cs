namespace Mirufon.ArtGen;

/// <summary>A fixed delay: <see cref="Output"/> is the value pushed <c>length</c> pushes ago.</summary>
internal sealed class DelayLine(int length)
{
    private readonly double[] buffer = new double[length];
    private int position;

    public double Output => buffer[position];

    public void Push(double value)
    {
        buffer[position] = value;
        position++;
        if (position == buffer.Length) position = 0;
    }
}
