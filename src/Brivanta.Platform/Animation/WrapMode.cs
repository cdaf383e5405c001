/*
 * Offers a choice of two wrap modes; a default-initialised value is Once, the zero member.
 */
namespace Brivanta.Platform;

public enum WrapMode { Once, Loop }
