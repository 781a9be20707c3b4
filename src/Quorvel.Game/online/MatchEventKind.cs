/*
 * Tags each MatchEvent so its reader knows which fields carry data.
 */
namespace Quorvel.Game;

public enum MatchEventKind { waiting, found, go, noOpponent, picture, result, failed, lost }
