/*
 * Computes SHA-256, SHA-1 and MD5 in managed code. Each public method gives Hash a starting state,
 * a block function and a byte order; Hash feeds the data through in 64-byte blocks, pads the end
 * and writes the state out as the digest. A block function folds one block into the state in
 * place, so blocks must arrive in order. Calls share only constant tables, which nothing here
 * writes to. The additions rely on uint arithmetic wrapping at 2^32, so a checked context would
 * make them throw.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Pelda.Platform;

/// <summary>
/// The message digests that logins and name-based ids are made of. They are computed here because the runtime's own go through
/// the system's cryptography library, whose code would stay in memory for as long as the game runs.
/// </summary>
public static class Digest
{
    private const int BlockSize = 64;

    /// <summary>
    /// The length of a start table sets the digest's size: eight words give 32 bytes here, five
    /// give 20 for SHA-1 and four give 16 for MD5.
    /// </summary>
    private static readonly uint[] Sha256Start =
        [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];

    private static readonly uint[] Sha256Rounds =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    private static readonly uint[] Sha1Start = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476, 0xc3d2e1f0];

    private static readonly uint[] Md5Start = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476];

    // The integer parts of the sines of 1 to 64, scaled by 2^32, written out so that no floating point enters a digest.
    private static readonly uint[] Md5Rounds =
    [
        0xd76aa478, 0xe8c7b756, 0x242070db, 0xc1bdceee, 0xf57c0faf, 0x4787c62a, 0xa8304613, 0xfd469501,
        0x698098d8, 0x8b44f7af, 0xffff5bb1, 0x895cd7be, 0x6b901122, 0xfd987193, 0xa679438e, 0x49b40821,
        0xf61e2562, 0xc040b340, 0x265e5a51, 0xe9b6c7aa, 0xd62f105d, 0x02441453, 0xd8a1e681, 0xe7d3fbc8,
        0x21e1cde6, 0xc33707d6, 0xf4d50d87, 0x455a14ed, 0xa9e3e905, 0xfcefa3f8, 0x676f02d9, 0x8d2a4c8a,
        0xfffa3942, 0x8771f681, 0x6d9d6122, 0xfde5380c, 0xa4beea44, 0x4bdecfa9, 0xf6bb4b60, 0xbebfbc70,
        0x289b7ec6, 0xeaa127fa, 0xd4ef3085, 0x04881d05, 0xd9d4d039, 0xe6db99e5, 0x1fa27cf8, 0xc4ac5665,
        0xf4292244, 0x432aff97, 0xab9423a7, 0xfc93a039, 0x655b59c3, 0x8f0ccc92, 0xffeff47d, 0x85845dd1,
        0x6fa87e4f, 0xfe2ce6e0, 0xa3014314, 0x4e0811a1, 0xf7537e82, 0xbd3af235, 0x2ad7d2bb, 0xeb86d391,
    ];

    /// <summary>
    /// One row of four rotation counts for each sixteen steps, cycled within the row: step 21 reads
    /// index 1 * 4 + 1 = 5, a turn of 9.
    /// </summary>
    private static readonly int[] Md5Turns = [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    /// <summary>
    /// Expects a block of 64 bytes and a state as long as the start table, and updates that state.
    /// </summary>
    private delegate void Compression(ReadOnlySpan<byte> block, Span<uint> state);

    public static byte[] Sha256(ReadOnlySpan<byte> data) => Hash(data, Sha256Start, Sha256Block, bigEndian: true);

    public static byte[] Sha1(ReadOnlySpan<byte> data) => Hash(data, Sha1Start, Sha1Block, bigEndian: true);

    /// <summary>
    /// The flag sets the order of the length and of the digest's words; Md5Block reads its input
    /// little-endian to match.
    /// </summary>
    public static byte[] Md5(ReadOnlySpan<byte> data) => Hash(data, Md5Start, Md5Block, bigEndian: false);

    private static byte[] Hash(ReadOnlySpan<byte> data, uint[] start, Compression compress, bool bigEndian)
    {
        Span<uint> state = stackalloc uint[start.Length];
        // A copy, since the block functions overwrite the state and the table must serve the next
        // call.
        start.CopyTo(state);
        // Of 200 bytes, 192 are compressed in place and 8 go to the tail; empty data leaves only
        // the tail.
        var whole = data.Length - data.Length % BlockSize;
        for (var at = 0; at < whole; at += BlockSize) compress(data.Slice(at, BlockSize), state);

        // What is left, a one bit, zeros and the length in bits fill one last block, or two.
        Span<byte> tail = stackalloc byte[2 * BlockSize];
        tail.Clear();
        data[whole..].CopyTo(tail);
        tail[data.Length - whole] = 0x80;
        // The marker byte and the 8-byte length must fit behind the rest: 55 bytes fill one block
        // exactly, while 56 need a second.
        tail = tail[..(data.Length - whole < BlockSize - sizeof(ulong) ? BlockSize : 2 * BlockSize)];
        // Widened before multiplying, as the bit count leaves the int range from 268,435,456 bytes
        // on.
        var bits = (ulong)data.Length * 8;
        if (bigEndian) BinaryPrimitives.WriteUInt64BigEndian(tail[^sizeof(ulong)..], bits);
        else BinaryPrimitives.WriteUInt64LittleEndian(tail[^sizeof(ulong)..], bits);
        for (var at = 0; at < tail.Length; at += BlockSize) compress(tail.Slice(at, BlockSize), state);

        var digest = new byte[state.Length * sizeof(uint)];
        for (var i = 0; i < state.Length; i++)
        {
            if (bigEndian) BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(i * sizeof(uint)), state[i]);
            else BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(i * sizeof(uint)), state[i]);
        }

        return digest;
    }

    private static void Sha256Block(ReadOnlySpan<byte> block, Span<uint> state)
    {
        Span<uint> w = stackalloc uint[64];
        for (var i = 0; i < 16; i++) w[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * 4)..]);
        // Each further word builds on earlier ones, word 16 on words 0, 1, 9 and 14, so the loop
        // must run upwards.
        for (var i = 16; i < 64; i++)
        {
            var s0 = BitOperations.RotateRight(w[i - 15], 7) ^ BitOperations.RotateRight(w[i - 15], 18) ^ (w[i - 15] >> 3);
            var s1 = BitOperations.RotateRight(w[i - 2], 17) ^ BitOperations.RotateRight(w[i - 2], 19) ^ (w[i - 2] >> 10);
            w[i] = w[i - 16] + s0 + w[i - 7] + s1;
        }

        var (a, b, c, d, e, f, g, h) = (state[0], state[1], state[2], state[3], state[4], state[5], state[6], state[7]);
        for (var i = 0; i < 64; i++)
        {
            var sum1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            // Kept apart from t2 because it enters two variables: the new e is d + t1, the new a
            // is t1 + t2.
            var t1 = h + sum1 + ((e & f) ^ (~e & g)) + Sha256Rounds[i] + w[i];
            var sum0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            // The second term is a bitwise majority: a bit is set where at least two of a, b and c
            // have it.
            var t2 = sum0 + ((a & b) ^ (a & c) ^ (b & c));
            (h, g, f, e, d, c, b, a) = (g, f, e, d + t1, c, b, a, t1 + t2);
        }

        (state[0], state[1], state[2], state[3]) = (state[0] + a, state[1] + b, state[2] + c, state[3] + d);
        (state[4], state[5], state[6], state[7]) = (state[4] + e, state[5] + f, state[6] + g, state[7] + h);
    }

    private static void Sha1Block(ReadOnlySpan<byte> block, Span<uint> state)
    {
        Span<uint> w = stackalloc uint[80];
        for (var i = 0; i < 16; i++) w[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * 4)..]);
        for (var i = 16; i < 80; i++) w[i] = BitOperations.RotateLeft(w[i - 3] ^ w[i - 8] ^ w[i - 14] ^ w[i - 16], 1);

        var (a, b, c, d, e) = (state[0], state[1], state[2], state[3], state[4]);
        for (var i = 0; i < 80; i++)
        {
            // Function and constant change every twenty rounds: round 45 gives 45 / 20 = 2, the
            // majority of b, c and d.
            var (mix, round) = (i / 20) switch
            {
                0 => ((b & c) | (~b & d), 0x5a827999u),
                1 => (b ^ c ^ d, 0x6ed9eba1u),
                2 => ((b & c) | (b & d) | (c & d), 0x8f1bbcdcu),
                _ => (b ^ c ^ d, 0xca62c1d6u),
            };
            (e, d, c, b, a) = (d, c, BitOperations.RotateLeft(b, 30), a, BitOperations.RotateLeft(a, 5) + mix + e + round + w[i]);
        }

        (state[0], state[1], state[2], state[3], state[4]) =
            (state[0] + a, state[1] + b, state[2] + c, state[3] + d, state[4] + e);
    }

    private static void Md5Block(ReadOnlySpan<byte> block, Span<uint> state)
    {
        // The steps run on copies, because the state from before the block is added back at the
        // end.
        var (a, b, c, d) = (state[0], state[1], state[2], state[3]);
        for (var i = 0; i < 64; i++)
        {
            // Each group of sixteen steps reads all sixteen words once, in its own order: step 17
            // takes word (5 * 17 + 1) % 16 = 6.
            var (mix, word) = (i / 16) switch
            {
                0 => ((b & c) | (~b & d), i),
                1 => ((d & b) | (~d & c), (5 * i + 1) % 16),
                2 => (b ^ c ^ d, (3 * i + 5) % 16),
                _ => (c ^ (b | ~d), 7 * i % 16),
            };
            // Taken from the old values before the assignment below shifts them along; only the
            // rotated sum plus b is new.
            var sum = a + mix + Md5Rounds[i] + BinaryPrimitives.ReadUInt32LittleEndian(block[(word * 4)..]);
            (a, d, c, b) = (d, c, b, b + BitOperations.RotateLeft(sum, Md5Turns[i / 16 * 4 + i % 4]));
        }

        (state[0], state[1], state[2], state[3]) = (state[0] + a, state[1] + b, state[2] + c, state[3] + d);
    }
}
