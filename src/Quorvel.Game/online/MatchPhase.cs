/*
 * Names the stages an online match goes through, idle to ended.
 */
namespace Quorvel.Game;

public enum MatchPhase { idle, searching, countdown, running, ended }
