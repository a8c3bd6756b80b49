/*
 * Sends a final score as a message of four bytes: 258 travels as 02 01 00 00.
 */
namespace Gymnast.Online;

/// <summary>A player's match ended with the score.</summary>
public sealed class GameOverDto : BaseDto
{
#pragma warning disable IDE1006
    public int score;
#pragma warning restore IDE1006

    protected override void DoSerialize(List<byte> writer) => Write(writer, score);

    protected override void DoDesserialize(byte[] bytes, ref int offset) => score = Read(bytes, ref offset, score);
}
