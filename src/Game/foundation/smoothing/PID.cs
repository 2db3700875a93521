/*
 * Turns the gap between a wanted and an actual value into a correction, carrying the error history
 * between Update calls.
 */
namespace Quorvel.Game;

/// <summary>A proportional-integral-derivative controller.</summary>
public class PID(float pFactor, float iFactor, float dFactor)
{
    public float pFactor = pFactor;
    public float iFactor = iFactor;
    public float dFactor = dFactor;

    private float integral;
    private float lastError;

    public float Update(float setpoint, float actual, float timeFrame)
    {
        float error = setpoint - actual;
        // A step of zero or less gives no derivative, which avoids dividing by zero.
        float derivative = timeFrame > 0 ? (error - lastError) / timeFrame : 0;
        integral += error * timeFrame;
        lastError = error;
        return error * pFactor + integral * iFactor + derivative * dFactor;
    }

    /// <summary>
    /// Forgets the history but keeps the factors.
    /// </summary>
    public void reset()
    {
        integral = 0;
        lastError = 0;
    }
}
